CREATE TABLE IF NOT EXISTS contest_entries (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  contest_id INTEGER NOT NULL,
  code INTEGER NOT NULL,
  PRIMARY KEY (player_id, contest_id),
  UNIQUE (contest_id, code)
);

CREATE TABLE IF NOT EXISTS contest_plays (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL,
  contest_id INTEGER NOT NULL,
  score INTEGER NOT NULL DEFAULT 0,
  question_index INTEGER NOT NULL DEFAULT 0,
  correct_count INTEGER NOT NULL DEFAULT 0,
  is_closed INTEGER NOT NULL DEFAULT 0,
  FOREIGN KEY (player_id, contest_id) REFERENCES contest_entries ON DELETE CASCADE
);

-- "points" is null until the question is judged, and 0 for a wrong answer.
CREATE TABLE IF NOT EXISTS contest_questions (
  play_id INTEGER NOT NULL REFERENCES contest_plays ON DELETE CASCADE,
  position INTEGER NOT NULL,
  question_id INTEGER NOT NULL,
  points INTEGER,
  PRIMARY KEY (play_id, position)
);
