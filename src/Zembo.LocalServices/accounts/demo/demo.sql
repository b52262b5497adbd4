CREATE TABLE IF NOT EXISTS demo_grants (
  secret_hash TEXT PRIMARY KEY,
  purpose TEXT NOT NULL,
  provider TEXT NOT NULL,
  name TEXT NOT NULL,
  client_id TEXT NOT NULL,
  redirect_uri TEXT NOT NULL,
  expires_at INTEGER NOT NULL
);

-- The challenge of a code that the client asked for with one, whose verifier then redeems it.
CREATE TABLE IF NOT EXISTS demo_challenges (
  secret_hash TEXT PRIMARY KEY REFERENCES demo_grants ON DELETE CASCADE,
  challenge TEXT NOT NULL
);
