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
-- For the period leaderboards, and for a player's latest earning when one is taken away.
CREATE INDEX IF NOT EXISTS earnings_by_time ON earnings (earned_at);
CREATE INDEX IF NOT EXISTS earnings_by_player ON earnings (player_id, earned_at);

-- Each player's earnings ever, kept by the triggers below for the overall leaderboard; held at the ends of 64 bits.
CREATE TABLE IF NOT EXISTS earning_totals (
  player_id INTEGER PRIMARY KEY,
  earnings INTEGER NOT NULL,
  points INTEGER NOT NULL,
  last_at INTEGER NOT NULL
);

CREATE TRIGGER IF NOT EXISTS earning_added AFTER INSERT ON earnings BEGIN
  INSERT INTO earning_totals VALUES (NEW.player_id, 1, NEW.points, NEW.earned_at)
  ON CONFLICT DO UPDATE SET
    earnings = earnings + 1, points = CAST(points + excluded.points AS INTEGER), last_at = MAX(last_at, excluded.last_at);
END;

CREATE TRIGGER IF NOT EXISTS earning_removed AFTER DELETE ON earnings BEGIN
  UPDATE earning_totals SET
    earnings = earnings - 1,
    points = CAST(points - OLD.points AS INTEGER),
    last_at = IFNULL((SELECT MAX(earned_at) FROM earnings WHERE player_id = OLD.player_id), last_at)
  WHERE player_id = OLD.player_id;
  DELETE FROM earning_totals WHERE player_id = OLD.player_id AND earnings <= 0;
END;
