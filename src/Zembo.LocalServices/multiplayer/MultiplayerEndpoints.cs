using System.Security.Cryptography;
using System.Text;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Questions;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Multiplayer;

/// <summary>
/// Live games: the room server checks who its players are, opens a game and gets its questions, and records its scores at the
/// end; each player then reports the game's end and is paid what the room recorded.
/// </summary>
sealed class MultiplayerEndpoints(
    Database database,
    PlayerStore players,
    SessionStore sessions,
    QuestionDealer dealer,
    GameContent content,
    LocalServerOptions options,
    Clock clock) : IEndpoints
{
    const int MostSeats = 10;
    const int MostQuestions = 100;
    const int SpareQuestions = 5;
    const int HighestScore = 100_000;
    const int LongestQuestionTime = 120;

    public void Map(Api api)
    {
        api.ForAnyone("/rooms/checkPlayer", Check);
        api.ForAnyone("/rooms/newGame", Open);
        api.ForAnyone("/rooms/endGame", Record);
        api.ForPlayer("/customMultiGameEnd", End);
    }

    /// <summary>
    /// Whose session a bearer token is: a room seats a player under a user id only with the token of that player, and shows them
    /// by the name, picture, title and level kept here.
    /// </summary>
    object Check(ApiRequest request)
    {
        RequireRoomKey(request);
        var player = new UserReply(sessions.PlayerOf(request.Text("token")), clock);
        return new Dictionary<string, object>
        {
            ["userId"] = player.Id,
            ["username"] = player.Username,
            ["profile_picture"] = player.ProfilePicture,
            ["profile_item"] = player.ProfileItem,
            ["level"] = player.Level,
        };
    }

    object Open(ApiRequest request)
    {
        RequireRoomKey(request);
        if (content.Catalogue.Find(request.Text("gameType")) is not { Multiplayer: true } category)
            throw Refusal.BadRequest("\"gameType\" is not a multiplayer category.");

        var count = request.Int("questionCount", min: 1, max: MostQuestions);
        var userIds = request.Ints("userIds");
        if (userIds.Length > MostSeats)
            throw Refusal.BadRequest($"A room seats at most {MostSeats}.");

        // Bots take seats too, under ids that are nobody's.
        var seated = userIds.Distinct().Select(players.Find).OfType<Player>().ToList();
        var order = content.Catalogue.DrawOrder(category);
        var questions = Draw(order, seated, count + SpareQuestions);

        var gameId = database.One<int>("INSERT INTO room_games (seats) VALUES (@Length) RETURNING id", new { userIds.Length });
        foreach (var player in seated)
        {
            database.Execute("INSERT INTO room_seats VALUES (@Id, @gameId, NULL)", new { player.Id, gameId });
            dealer.Record(player, questions.Take(count));
        }

        return new Dictionary<string, object>
        {
            ["gameId"] = gameId,
            ["categoryOrder"] = string.Join(',', order.Select(subject => subject.Code)),
            ["questions"] = questions,
        };
    }

    /// <summary>Takes the subjects in turn. A subject that runs out of questions starts over.</summary>
    List<Question> Draw(Category[] order, List<Player> seated, int count)
    {
        var decks = order.Distinct().ToDictionary(subject => subject, subject => new Queue<Question>(dealer.Deck(subject, seated)));
        var questions = new List<Question>();
        while (questions.Count < count)
        {
            var deck = decks[order[questions.Count % order.Length]];
            questions.Add(deck.Dequeue());
            deck.Enqueue(questions[^1]);
        }

        return questions;
    }

    /// <summary>The room's word on a game's end: every seat's score, bots' too. The first word on a game is the one kept.</summary>
    object Record(ApiRequest request)
    {
        RequireRoomKey(request);
        var gameId = request.Int("gameId", min: 1);
        var questionTime = request.Int("questionTime", min: 1, max: LongestQuestionTime);
        var (userIds, scores) = (request.Ints("userIds"), request.Ints("scores"));
        if (userIds.Length != scores.Length || userIds.Length > MostSeats || userIds.Distinct().Count() != userIds.Length)
            throw Refusal.BadRequest("\"userIds\" and \"scores\" must name each seat once, with its score.");
        if (scores.Any(score => score is < 0 or > HighestScore))
            throw Refusal.BadRequest($"A score must be from 0 to {HighestScore}.");

        var seated = database.All<int>("SELECT player_id FROM room_seats WHERE game_id = @gameId", new { gameId });
        foreach (var (userId, score) in userIds.Zip(scores).Where(seat => seated.Contains(seat.First)))
        {
            var payout = RoomPayout.Of(score, scores, questionTime);
            database.Execute(
                "INSERT OR IGNORE INTO room_payouts VALUES (@userId, @gameId, @Points, @Coins, @Won)",
                new { userId, gameId, payout.Points, payout.Coins, payout.Won });
        }

        return new Dictionary<string, object> { ["gameId"] = gameId };
    }

    /// <summary>
    /// Pays the player what the room recorded, once; a report of the same game again tells what was paid. A report that names no
    /// game stands for the player's latest, and is refused once that was reported: it would tell of an older game as of a new one.
    /// What the player claims to have earned is not taken.
    /// </summary>
    object End(Player player, ApiRequest request)
    {
        var named = request.OptionalInt("game_id") is > 0 and var id ? id : (int?)null;
        var gameId = named ?? database.Find<long>(
            "SELECT game_id FROM room_seats WHERE player_id = @Id ORDER BY game_id DESC LIMIT 1", player);
        var (seated, reported, points, coins, won) = database.Find<(long, bool, long?, long?, bool?)>(
            """
            SELECT 1, room_seats.won IS NOT NULL, points, coins, room_payouts.won
            FROM room_seats LEFT JOIN room_payouts USING (player_id, game_id)
            WHERE player_id = @Id AND game_id = @gameId
            """, new { player.Id, gameId });
        if (seated == 0)
            throw Refusal.Conflict("The player has played in no such room game.");
        if (points is null || coins is null)
            throw Refusal.Conflict("The room has recorded no result of this game.");
        if (reported && named is null)
            throw Refusal.Conflict("The player's latest room game has been reported already.");

        var (earned, gained) = ((int)points, (int)coins);
        if (!reported)
        {
            database.Execute(
                "UPDATE room_seats SET won = @won WHERE player_id = @Id AND game_id = @gameId", new { won, player.Id, gameId });
            player.GainCoins(gained);
            players.Award(player, earned);
        }

        return new RoomGameEnd(new UserReply(player, clock), earned, gained);
    }

    /// <summary>What the player was paid for the game, and the player as they are now.</summary>
    sealed record RoomGameEnd(UserReply User, int Score, int Coin);

    void RequireRoomKey(ApiRequest request)
    {
        var given = Encoding.UTF8.GetBytes(request.Header("X-Room-Key"));
        var expected = Encoding.UTF8.GetBytes(options.RoomKey ?? "");
        if (expected is [] || !CryptographicOperations.FixedTimeEquals(given, expected))
            throw Refusal.Unauthorized("The room key is missing or wrong.");
    }
}
