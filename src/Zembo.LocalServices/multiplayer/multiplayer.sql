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
