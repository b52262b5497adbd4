CREATE TABLE IF NOT EXISTS question_ratings (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  question_id INTEGER NOT NULL,
  liked INTEGER NOT NULL,
  PRIMARY KEY (player_id, question_id)
);

CREATE TABLE IF NOT EXISTS problem_reports (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  email TEXT NOT NULL,
  text TEXT NOT NULL,
  device_model TEXT NOT NULL,
  sent_at INTEGER NOT NULL
);
