CREATE TABLE IF NOT EXISTS category_games (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  category_id INTEGER NOT NULL,
  score INTEGER NOT NULL DEFAULT 0,
  correct INTEGER NOT NULL DEFAULT 0,
  wrong INTEGER NOT NULL DEFAULT 0,
  seconds INTEGER,
  new_title TEXT NOT NULL DEFAULT '',
  ended_at INTEGER
);
CREATE INDEX IF NOT EXISTS games_by_category ON category_games (category_id, player_id);
