-- The name and the e-mail address to show are the player's own columns; removing the player removes the account.
CREATE TABLE IF NOT EXISTS accounts (
  id TEXT PRIMARY KEY,
  player_id INTEGER NOT NULL UNIQUE REFERENCES players ON DELETE CASCADE,
  provider TEXT NOT NULL,
  login TEXT NOT NULL,
  password_hash TEXT,
  allows_email INTEGER NOT NULL,
  UNIQUE (provider, login)
);

CREATE TABLE IF NOT EXISTS sign_ins (
  token_hash TEXT PRIMARY KEY,
  account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
  device_id TEXT NOT NULL,
  UNIQUE (account_id, device_id)
);
