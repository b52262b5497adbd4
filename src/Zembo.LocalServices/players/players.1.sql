-- SUM would stop the start with an error past 64 bits; the sums of each figure's halves of 32 bits cannot get that far.
INSERT INTO earning_totals
SELECT player_id, COUNT(*), CAST(SUM(points >> 32) * 4294967296 + SUM(points & 4294967295) AS INTEGER), MAX(earned_at)
FROM earnings GROUP BY player_id;
