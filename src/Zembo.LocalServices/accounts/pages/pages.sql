-- A browser's session on the account pages. It is opened with a sign-in's token, so that the token can leave the address at once,
-- and it ends with that sign-in.
CREATE TABLE IF NOT EXISTS page_sessions (
  secret_hash TEXT PRIMARY KEY,
  token_hash TEXT NOT NULL REFERENCES sign_ins ON DELETE CASCADE,
  expires_at INTEGER NOT NULL
);
