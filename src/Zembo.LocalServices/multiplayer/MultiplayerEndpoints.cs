using System.Security.Cryptography;
using System.Text;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Questions;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Multiplayer;

/// <summary>
/// Live games: the room server checks who its players are, opens a game and gets its questions, and each player reports their
/// own result.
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
    const int CoinsPerBeatenPlayer = 50;

    public void Map(Api api)
    {
        api.ForAnyone("/rooms/checkPlayer", Check);
        api.ForAnyone("/rooms/newGame", Open);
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

    /// <summary>The report names no game and no rank: it is of the player's latest game, and the coins tell whether it was won.</summary>
    object End(Player player, ApiRequest request)
    {
        var score = request.Int("score", max: HighestScore);
        var coins = request.Int("coin", max: CoinsPerBeatenPlayer * MostSeats);
        var (gameId, seats) = database.Find<(long, long)>(
            "SELECT id, seats FROM room_seats JOIN room_games ON id = game_id WHERE player_id = @Id ORDER BY id DESC LIMIT 1", player);
        if (gameId == 0)
            throw Refusal.Conflict("The player has played in no room.");

        var won = coins > 0 && coins >= CoinsPerBeatenPlayer * (seats - 1);
        var isFirstReport = database.Execute(
            "UPDATE room_seats SET won = @won WHERE player_id = @Id AND game_id = @gameId AND won IS NULL",
            new { won, player.Id, gameId }) > 0;
        if (isFirstReport)
        {
            player.GainCoins(coins);
            players.Award(player, score);
        }

        return new UserReply(player, clock);
    }

    void RequireRoomKey(ApiRequest request)
    {
        var given = Encoding.UTF8.GetBytes(request.Header("X-Room-Key"));
        var expected = Encoding.UTF8.GetBytes(options.RoomKey ?? "");
        if (expected is [] || !CryptographicOperations.FixedTimeEquals(given, expected))
            throw Refusal.Unauthorized("The room key is missing or wrong.");
    }
}
