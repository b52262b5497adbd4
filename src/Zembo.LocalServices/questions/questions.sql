-- Every question that a player was given, in the order of the ids.
CREATE TABLE IF NOT EXISTS dealt_questions (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  question_id INTEGER NOT NULL,
  category_game_id INTEGER
);
CREATE INDEX IF NOT EXISTS dealt_by_player ON dealt_questions (player_id, question_id);
CREATE INDEX IF NOT EXISTS dealt_by_game ON dealt_questions (player_id, category_game_id);

-- The last deal of each question to each player, which is all that the dealer asks of the history; the triggers keep it.
CREATE TABLE IF NOT EXISTS last_deals (
  player_id INTEGER NOT NULL,
  question_id INTEGER NOT NULL,
  turn INTEGER NOT NULL,
  PRIMARY KEY (player_id, question_id)
) WITHOUT ROWID;

CREATE TRIGGER IF NOT EXISTS deal_noted AFTER INSERT ON dealt_questions BEGIN
  INSERT INTO last_deals VALUES (NEW.player_id, NEW.question_id, NEW.id) ON CONFLICT DO UPDATE SET turn = MAX(turn, excluded.turn);
END;

CREATE TRIGGER IF NOT EXISTS deal_taken_back AFTER DELETE ON dealt_questions BEGIN
  DELETE FROM last_deals WHERE player_id = OLD.player_id AND question_id = OLD.question_id AND turn = OLD.id;
  INSERT OR IGNORE INTO last_deals
  SELECT player_id, question_id, MAX(id) FROM dealt_questions WHERE player_id = OLD.player_id AND question_id = OLD.question_id
  GROUP BY player_id, question_id;
END;
