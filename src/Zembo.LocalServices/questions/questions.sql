-- Every question that a player was given, in the order of the ids.
CREATE TABLE IF NOT EXISTS dealt_questions (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  question_id INTEGER NOT NULL,
  category_game_id INTEGER
);
CREATE INDEX IF NOT EXISTS dealt_by_player ON dealt_questions (player_id, question_id);
