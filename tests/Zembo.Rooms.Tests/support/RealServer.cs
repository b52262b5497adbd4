/*
 * Runs a test against a real room server process whose game service is a small web app inside the
 * test itself. Run starts the web app, points the room server at its address, hands both to the
 * test and stops them afterwards. The room server calls the endpoints with a shared key; Draw and
 * the endGame handler record its requests in Games and Ends, and its output collects in Log. The
 * joining helpers go through Enter, which gives each visitor a RoomClient of its own.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Zembo.LocalServices.Rooms;

namespace Zembo.Rooms.Tests;

/// <summary>The real room server, sped up, in front of a game service that makes its questions up.</summary>
internal sealed class RealServer
{
    /// <summary>The category for which the game service fails.</summary>
    public const string BrokenCategory = "Bozuk";

    private const string Key = "test key";

    public RoomServerProcess Process { get; private set; } = null!;

    /// <summary>
    /// Concurrent, because the web app handles requests on other threads while the test reads on
    /// its loop.
    /// </summary>
    public ConcurrentQueue<NewGame> Games { get; } = [];

    /// <summary>The ends of games as the room told them.</summary>
    public ConcurrentQueue<EndGame> Ends { get; } = [];

    public ConcurrentQueue<string> Log { get; } = [];

    public static Task Run(Func<RealServer, Task> test, double pace = 0.05, bool loadTest = false) => FrameLoop.Run(async () =>
    {
        var server = new RealServer();
        // The empty builder brings neither a server nor routing, so Kestrel and the routing
        // services are added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore();
        await using var service = builder.Build();
        service.MapPost("/api/rooms/newGame", server.Draw);
        service.MapPost("/api/rooms/checkPlayer", Check);
        service.MapPost("/api/rooms/endGame", (EndGame end, HttpRequest request) =>
        {
            if (request.Headers["X-Room-Key"] != Key)
                return Results.Unauthorized();
            server.Ends.Enqueue(end);
            return Results.Json(new { end.GameId });
        });
        await service.StartAsync();

        // With port 0 the address is known only once the web app has started, so the options
        // cannot be built earlier.
        var options = new RoomServerOptions($"{service.Urls.Single()}/api", Key)
        {
            Port = 0,
            Pace = pace,
            LoadTest = loadTest,
            Log = server.Log.Enqueue,
        };
        // Declared after the web app and therefore disposed before it, so the room server has its
        // game service until it ends.
        await using var process = server.Process = await RoomServerProcess.StartAsync(options);
        await test(server);

        // The server survives its own faults, so only its log shows them.
        Assert.DoesNotContain(server.Log, line => line.Contains("room-server/src/"));
    });

    /// <summary>Asks matchmaking for a seat without taking it.</summary>
    public async Task<JsonElement> Matchmake(string path, object options, string from = Loopback.Own)
    {
        var address = new Uri($"http://127.0.0.1:{Process.Port}/matchmake/{path}");
        var reply = await Loopback.From(from).Post(address, JsonSerializer.Serialize(options), default);
        // The returned element reads from its document, so the document must not be disposed here.
        return JsonDocument.Parse(reply).RootElement;
    }

    public Task<Visitor> Enter(Func<RoomClient, Task<Room>> join, string from = Loopback.Own) =>
        Visitor.Enter(new RoomClient(Process.Address, Loopback.From(from)), join);

    public Task<Visitor> Host(int userId) => Enter(client => client.Create("GameRoom", Visitor.Options(userId, ("is_private_game", true))));

    public Task<Visitor> Guest(Visitor host, int userId) => Enter(client => client.JoinById(host.Room.Id, Visitor.Options(userId)));

    public Task<Visitor> QuickPlay(int userId, int size, string category = "Mixed") => Enter(client => client.JoinOrCreate(
        "GameRoom",
        Visitor.Options(
            userId, ("is_private_game", false), ("user_count", size), ("assignedCategory", category), ("assignedQuestionTime", 120),
            ("level_group", "bronz"))));

    /// <summary>Users 17 and 18 in a friends' room, at the first question, which only their answers will close.</summary>
    public async Task<(Visitor Host, Visitor Guest)> Playing(int questions)
    {
        var host = await Host(17);
        var guest = await Guest(host, 18);
        // The settings go out before start_game, and the pair is returned only after both have
        // seen question 0, so a caller can answer right away.
        await host.Room.Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = questions });
        await host.Room.Send(RoomMessages.SetQuestionTime, new SetQuestionTimeData { questionTime = 120 });
        await host.Room.Send(RoomMessages.StartGame);
        await Task.WhenAll(host.SeesQuestion(0), guest.SeesQuestion(0));
        return (host, guest);
    }

    /// <summary>
    /// Each player's token is the one of <see cref="Visitor.TokenOf"/>, and the player as <see cref="Visitor.Options"/> shows them.
    /// </summary>
    private static IResult Check(Token proof, HttpRequest request)
    {
        // The prefix test also guards the slice below. A token without the prefix, or without a
        // number after it, is answered with 401; the prefix followed by 17 gives user 17.
        var isOurs = request.Headers["X-Room-Key"] == Key && proof.token.StartsWith(Visitor.TokenPrefix, StringComparison.Ordinal);
        return isOurs && int.TryParse(proof.token[Visitor.TokenPrefix.Length..], out var id)
            ? Results.Json(new
            {
                userId = id,
                username = $"Çağrı {id}",
                profile_picture = "2_3",
                profile_item = "default",
                level = 4,
            })
            : Results.Unauthorized();
    }

    private IResult Draw(NewGame game, HttpRequest request)
    {
        // Refused before anything is recorded, so a failed draw does not show up in Games.
        if (request.Headers["X-Room-Key"] != Key || game.GameType == BrokenCategory)
            return Results.BadRequest();

        // Enqueued before the count is read, so the first game gets id 1 and question ids from
        // 100, the second id 2 and ids from 200. A first request for 10 questions returns 15, with
        // ids 100 to 114.
        Games.Enqueue(game);
        var questions = Enumerable.Range(Games.Count * 100, game.QuestionCount + 5)
            .Select(id => new { id, question_text = "Hangisi?", option_a = "Şu", option_b = "Bu", option_c = "O", option_d = "Hiç" });
        return Results.Json(new { gameId = Games.Count, categoryOrder = "Tarih,Bilim,Spor,Sanat,Coğrafya,Tarih,Bilim", questions });
    }

    internal sealed record NewGame(string GameType, int QuestionCount, int[] UserIds);

    internal sealed record EndGame(int GameId, int QuestionTime, int[] UserIds, int[] Scores);

    private sealed record Token(string token);
}
