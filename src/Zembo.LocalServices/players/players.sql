CREATE TABLE IF NOT EXISTS players (
  -- A removed player's id may live on in a room, so it is never given out again.
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  device_id TEXT NOT NULL,
  account_id TEXT UNIQUE,
  email TEXT NOT NULL DEFAULT '',
  username TEXT NOT NULL DEFAULT '',
  profile_picture TEXT NOT NULL DEFAULT '1_0',
  profile_item TEXT NOT NULL DEFAULT 'default',
  points INTEGER NOT NULL DEFAULT 0,
  coins INTEGER NOT NULL,
  lives INTEGER NOT NULL,
  last_life_at INTEGER NOT NULL
);
CREATE UNIQUE INDEX IF NOT EXISTS one_guest_a_device ON players (device_id) WHERE account_id IS NULL;

CREATE TABLE IF NOT EXISTS sessions (
  id INTEGER PRIMARY KEY,
  token_hash TEXT NOT NULL UNIQUE,
  device_id TEXT NOT NULL,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE
);

CREATE TABLE IF NOT EXISTS earnings (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  points INTEGER NOT NULL,
  earned_at INTEGER NOT NULL
);
