-- "score" is null until the run is finished.
CREATE TABLE IF NOT EXISTS event_runs (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  event_id INTEGER NOT NULL,
  seconds INTEGER NOT NULL DEFAULT 0,
  score INTEGER,
  PRIMARY KEY (player_id, event_id)
);

CREATE TABLE IF NOT EXISTS event_answers (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL,
  event_id INTEGER NOT NULL,
  question_id INTEGER NOT NULL,
  answer INTEGER NOT NULL,
  UNIQUE (player_id, event_id, question_id),
  FOREIGN KEY (player_id, event_id) REFERENCES event_runs ON DELETE CASCADE
);
