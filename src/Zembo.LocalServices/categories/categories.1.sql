INSERT INTO standing_changes
SELECT player_id, category_id, 1, score, correct, wrong, seconds, ended_at FROM category_games WHERE ended_at IS NOT NULL ORDER BY id;
