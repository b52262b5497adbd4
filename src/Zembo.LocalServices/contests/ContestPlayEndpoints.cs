/*
 * Runs a contest play from start to end, with its state held in the database between requests.
 * Start closes earlier plays, stores a new one and records the dealt questions by position. Answer
 * accepts the questions in that order, judges each once and repeats the stored result when an
 * answer is sent again. End closes the play and returns the player's standing.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Questions;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Contests;

/// <summary>
/// Playing a contest: here the service judges the answers and keeps the score. The code in these requests is not read, because
/// the entry already ties it to the player and the game forgets it when it restarts.
/// </summary>
sealed class ContestPlayEndpoints(Database database, ContestEntries entries, QuestionDealer dealer, GameContent content) : IEndpoints
{
    const int BasePoints = 20;
    const int SecondsPerQuestion = 20;

    public void Map(Api api)
    {
        api.ForPlayer("/rewarded_game/startGame", Start);
        api.ForPlayer("/rewarded_game/answerQuestion", Answer);
        api.ForPlayer("/rewarded_game/endGame", End);
    }

    object Start(Player player, ApiRequest request)
    {
        var contest = entries.Contest(request);
        var standing = entries.StatusOf(player, contest);
        // StatusOf reports a missing code before a closed contest. Checking the closure first
        // tells a player without a code that the contest is upcoming or ended.
        var verdict = ContestEntries.Closure(contest) ?? standing.Status;
        if (verdict != ContestStatus.Success)
            return new { Status = standing with { Status = verdict } };

        var key = new { player.Id, contestId = contest.Id };
        // Older plays are closed before the new one is added, so that they take no further
        // answers.
        database.Execute("UPDATE contest_plays SET is_closed = 1 WHERE player_id = @Id AND contest_id = @contestId", key);
        // The play is used up as soon as this row exists, even if no answer follows, because
        // StatusOf counts rows: with 3 plays allowed and 2 stored before, none remain.
        var play = database.One<ContestPlay>("INSERT INTO contest_plays (player_id, contest_id) VALUES (@Id, @contestId) RETURNING *", key);
        var questions = dealer.Deal(player, content.Catalogue.Mixed, ContestDefinition.QuestionCount);
        // Positions count from 0 in the order dealt, and NULL points mean "not judged yet". The
        // reply keeps this order and shuffles just the options, so the game's sequence matches the
        // stored one.
        database.Execute(
            "INSERT INTO contest_questions VALUES (@playId, @position, @Id, NULL)",
            questions.Select((question, position) => new { playId = play.Id, position, question.Id }));

        return new
        {
            RewardedGamePlay = play,
            Questions = Array.ConvertAll(questions, question => question.Shuffled()),

            // Here the word is the outcome of this start, also when it took the last play.
            Status = entries.StatusOf(player, contest) with { Status = ContestStatus.Success },
        };
    }

    object Answer(Player player, ApiRequest request)
    {
        var play = PlayOf(player, request);
        var question = content.Questions.Get(request.Int("question_id"));
        var turn = database.Find<Turn>(
            "SELECT * FROM contest_questions WHERE play_id = @playId AND question_id = @Id", new { playId = play.Id, question.Id })
            ?? throw Refusal.NotFound("The play has no such question.");

        // A wrong answer is stored as 0, not NULL, so it is not judged again either. A resent
        // answer skips the checks in Judge and still gets its reply after the play has closed.
        var points = turn.Points ?? Judge(play, turn, question, request);
        return new
        {
            RewardedGamePlay = AsOf(play, turn.Position),
            IsCorrect = points > 0,
            GivenScore = Wire.Int32(points),
            CorrectAnswer = question.OptionA,
        };
    }

    /// <summary>A right answer earns the base points and one more for each second left.</summary>
    int Judge(ContestPlay play, Turn turn, Question question, ApiRequest request)
    {
        if (play.IsClosed)
            throw Refusal.Conflict("The play is over.");
        // The index is the position of the next open question: at 3, positions 0 to 2 are judged
        // and 3 is the one accepted.
        if (turn.Position != play.QuestionIndex)
            throw Refusal.Conflict("An earlier question is still open.");

        // An answer_time of 5 leaves 15 seconds, so a right answer earns 35 points. A time of 25
        // is held at 0 seconds left and earns the base 20.
        var secondsLeft = Math.Max(0, SecondsPerQuestion - request.Int("answer_time"));
        var points = request.OptionalText("given_answer") == question.OptionA ? BasePoints + secondsLeft : 0;
        // Points go to the question for replays of the answer and to the play for its totals;
        // raising question_index is what opens the next question. SQLite turns an integer sum that
        // overflows into a real number, so the casts keep the columns whole.
        database.Execute(
            """
            UPDATE contest_questions SET points = @points WHERE play_id = @Id AND position = @Position;
            UPDATE contest_plays SET question_index = CAST(question_index + 1 AS INTEGER), score = CAST(score + @points AS INTEGER),
              correct_count = CAST(correct_count + (@points > 0) AS INTEGER)
            WHERE id = @Id
            """, new { points, play.Id, turn.Position });
        return points;
    }

    /// <summary>The play as it stood after one question, so that a resent answer gets the reply that it got the first time.</summary>
    ContestPlay AsOf(ContestPlay play, long position)
    {
        // The play in hand was read before judging, so its totals are worked out anew from the
        // stored points. Points of 35, 0 and 28 at positions 0 to 2 give a score of 63, 2 right
        // answers and an index of 3. TOTAL returns a real number, hence the double.
        var (score, correct) = database.One<(double, long)>(
            "SELECT TOTAL(points), SUM(points > 0) FROM contest_questions WHERE play_id = @Id AND position <= @position",
            new { play.Id, position });
        return play with { Score = Wire.Int32(score), CorrectCount = correct, QuestionIndex = position + 1 };
    }

    object End(Player player, ApiRequest request)
    {
        // PlayOf throws unless the play belongs to this player and contest, so nothing is closed
        // on a mismatch. Closing a closed play changes nothing.
        database.Execute("UPDATE contest_plays SET is_closed = 1 WHERE id = @Id", PlayOf(player, request));
        return entries.StatusOf(player, entries.Contest(request));
    }

    ContestPlay PlayOf(Player player, ApiRequest request) => database.Find<ContestPlay>(
        "SELECT * FROM contest_plays WHERE id = @play AND player_id = @Id AND contest_id = @contest",
        new { play = request.Int("rewarded_game_play_id"), player.Id, contest = entries.Contest(request).Id })
        ?? throw Refusal.NotFound("The player has no such play.");

    sealed class Turn
    {
        public long Position { get; init; }
        public long? Points { get; init; }
    }
}
