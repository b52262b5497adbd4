CREATE TABLE IF NOT EXISTS room_games (
  id INTEGER PRIMARY KEY,
  seats INTEGER NOT NULL
);

-- "won" is null until the player reports the game's end.
CREATE TABLE IF NOT EXISTS room_seats (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  game_id INTEGER NOT NULL REFERENCES room_games,
  won INTEGER,
  PRIMARY KEY (player_id, game_id)
);

-- What the room recorded that a seat earned when its game was over. The player is paid it on reporting the game's end.
CREATE TABLE IF NOT EXISTS room_payouts (
  player_id INTEGER NOT NULL,
  game_id INTEGER NOT NULL,
  points INTEGER NOT NULL,
  coins INTEGER NOT NULL,
  won INTEGER NOT NULL,
  PRIMARY KEY (player_id, game_id),
  FOREIGN KEY (player_id, game_id) REFERENCES room_seats ON DELETE CASCADE
);
