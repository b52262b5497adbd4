INSERT INTO last_deals SELECT player_id, question_id, MAX(id) FROM dealt_questions GROUP BY player_id, question_id;
