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

-- What a player's finished games in a category add up to, and the best of them, which the category's leaderboard ranks.
-- The triggers below keep it, so that no call reads a whole history, and take a removed player's rows away with the games;
-- a reference to the player would stop them halfway. The sums are held at the ends of 64 bits.
CREATE TABLE IF NOT EXISTS category_standings (
  player_id INTEGER NOT NULL,
  category_id INTEGER NOT NULL,
  games INTEGER NOT NULL,
  correct INTEGER NOT NULL,
  answers INTEGER NOT NULL,
  -- Of the games that report their time: the seconds, their answers and the slowest seconds for one answer.
  seconds INTEGER NOT NULL,
  timed_answers INTEGER NOT NULL,
  slowest REAL,
  -- Of two equal scores the earlier stands.
  best_score INTEGER NOT NULL,
  best_at INTEGER NOT NULL,
  PRIMARY KEY (player_id, category_id)
) WITHOUT ROWID;
CREATE INDEX IF NOT EXISTS standings_by_category ON category_standings (category_id, best_score DESC, best_at, player_id);
CREATE INDEX IF NOT EXISTS finished_games ON category_games (player_id, category_id, score DESC, ended_at) WHERE ended_at IS NOT NULL;
-- For the slowest game left when the slowest is taken out: a player who got quicker all year would have it sought among
-- every game, once for each game that an account's removal takes out.
CREATE INDEX IF NOT EXISTS timed_games ON category_games (player_id, category_id, 1.0 * seconds / (correct + wrong))
  WHERE ended_at IS NOT NULL AND seconds IS NOT NULL AND correct + wrong > 0;

-- A game counted into its player's standing (sign 1) or taken out of it (sign -1).
CREATE VIEW IF NOT EXISTS standing_changes (player_id, category_id, sign, score, correct, wrong, seconds, ended_at) AS
  SELECT player_id, category_id, 0, score, correct, wrong, seconds, ended_at FROM category_games WHERE false;

CREATE TRIGGER IF NOT EXISTS standing_changed INSTEAD OF INSERT ON standing_changes WHEN NEW.ended_at IS NOT NULL BEGIN
  INSERT INTO category_standings
  SELECT NEW.player_id, NEW.category_id, NEW.sign, CAST(NEW.sign * NEW.correct AS INTEGER), CAST(NEW.sign * answers AS INTEGER),
    IIF(timed, CAST(NEW.sign * NEW.seconds AS INTEGER), 0), IIF(timed, CAST(NEW.sign * answers AS INTEGER), 0),
    IIF(timed, 1.0 * NEW.seconds / answers, NULL), NEW.score, NEW.ended_at
  FROM (SELECT NEW.correct + NEW.wrong AS answers, NEW.seconds IS NOT NULL AND NEW.correct + NEW.wrong > 0 AS timed)
  -- Tells the upsert's ON from a join's.
  WHERE true
  ON CONFLICT DO UPDATE SET
    games = games + excluded.games,
    correct = CAST(correct + excluded.correct AS INTEGER),
    answers = CAST(answers + excluded.answers AS INTEGER),
    seconds = CAST(seconds + excluded.seconds AS INTEGER),
    timed_answers = CAST(timed_answers + excluded.timed_answers AS INTEGER),
    slowest = IIF(excluded.games > 0, MAX(IFNULL(slowest, excluded.slowest), IFNULL(excluded.slowest, slowest)), slowest),
    best_at = IIF(
      excluded.games > 0 AND (excluded.best_score > best_score OR excluded.best_score = best_score AND excluded.best_at < best_at),
      excluded.best_at, best_at),
    best_score = IIF(excluded.games > 0, MAX(best_score, excluded.best_score), best_score);

  DELETE FROM category_standings WHERE player_id = NEW.player_id AND category_id = NEW.category_id AND games <= 0;

  -- Taking out the best or the slowest game leaves the next one to be found.
  UPDATE category_standings SET (best_score, best_at) = (
    SELECT score, ended_at FROM category_games
    WHERE player_id = NEW.player_id AND category_id = NEW.category_id AND ended_at IS NOT NULL ORDER BY score DESC, ended_at LIMIT 1)
  WHERE NEW.sign < 0 AND player_id = NEW.player_id AND category_id = NEW.category_id
    AND best_score = NEW.score AND best_at = NEW.ended_at;
  UPDATE category_standings SET slowest = (
    SELECT MAX(1.0 * seconds / (correct + wrong)) FROM category_games
    WHERE player_id = NEW.player_id AND category_id = NEW.category_id AND ended_at IS NOT NULL
      AND seconds IS NOT NULL AND correct + wrong > 0)
  WHERE NEW.sign < 0 AND player_id = NEW.player_id AND category_id = NEW.category_id
    AND slowest = 1.0 * NEW.seconds / (NEW.correct + NEW.wrong);
END;

CREATE TRIGGER IF NOT EXISTS game_added AFTER INSERT ON category_games BEGIN
  INSERT INTO standing_changes
  VALUES (NEW.player_id, NEW.category_id, 1, NEW.score, NEW.correct, NEW.wrong, NEW.seconds, NEW.ended_at);
END;

CREATE TRIGGER IF NOT EXISTS game_changed AFTER UPDATE ON category_games BEGIN
  INSERT INTO standing_changes
  VALUES (OLD.player_id, OLD.category_id, -1, OLD.score, OLD.correct, OLD.wrong, OLD.seconds, OLD.ended_at);
  INSERT INTO standing_changes
  VALUES (NEW.player_id, NEW.category_id, 1, NEW.score, NEW.correct, NEW.wrong, NEW.seconds, NEW.ended_at);
END;

CREATE TRIGGER IF NOT EXISTS game_removed AFTER DELETE ON category_games BEGIN
  INSERT INTO standing_changes
  VALUES (OLD.player_id, OLD.category_id, -1, OLD.score, OLD.correct, OLD.wrong, OLD.seconds, OLD.ended_at);
END;
