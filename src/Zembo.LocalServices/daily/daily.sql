CREATE TABLE IF NOT EXISTS daily_questions (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  day INTEGER NOT NULL,
  question_id INTEGER NOT NULL,
  answer INTEGER,
  PRIMARY KEY (player_id, day)
);

CREATE TABLE IF NOT EXISTS daily_rewards (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  day INTEGER NOT NULL,
  coins INTEGER NOT NULL,
  PRIMARY KEY (player_id, day)
);
