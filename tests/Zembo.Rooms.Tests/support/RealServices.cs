/*
 * Runs a test against both real servers: a LocalServer with its data in a temporary folder, and a
 * room server process that shares a room key with it. Run starts them in that order, stops them in
 * reverse and then deletes the folder. Guest without a host signs a new player in over HTTP, and
 * the resulting Player supplies the join options with which Host, the other Guest and QuickPlay
 * bring in Visitors. Matchmake, Listing and Sql inspect the servers without entering a room.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json;
using Zembo.LocalServices;
using Zembo.LocalServices.Rooms;

namespace Zembo.Rooms.Tests;

/// <summary>The real game service, with a folder of its own, and the real room server in front of it.</summary>
internal sealed class RealServices
{
    private const string Key = "room key";

    /// <summary>
    /// Ignores any system proxy, so that calls to loopback addresses go straight to the servers.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Numbers the devices within one run. Each run has a data folder of its own, so the count can
    /// start afresh.
    /// </summary>
    private int devices;

    public LocalServer Service { get; private set; } = null!;

    public RoomServerProcess Rooms { get; private set; } = null!;

    public ConcurrentQueue<string> Log { get; } = [];

    /// <summary>Runs a test against services of a test build, or of any other.</summary>
    public static Task Run(Func<RealServices, Task> test, bool testBuild = false, double pace = 0.05) => FrameLoop.Run(async () =>
    {
        var folder = Directory.CreateTempSubdirectory("zembo-rooms-");
        var services = new RealServices();
        try
        {
            var options = new LocalServerOptions { DataFolder = folder.FullName, Port = 0, RoomKey = Key, TestControls = testBuild };
            await using var service = services.Service = await LocalServer.StartAsync(options);
            // Built from the service's address, so the service has to be running by now.
            var roomOptions = new RoomServerOptions(service.GameServiceUrl, Key)
            {
                Port = 0,
                Pace = pace,
                PlayerPace = 1,
                LoadTest = testBuild,
                Log = services.Log.Enqueue,
            };
            await using var rooms = services.Rooms = await RoomServerProcess.StartAsync(roomOptions);
            await test(services);
        }
        finally
        {
            // Both servers are declared inside the try, so they have been disposed by the time
            // their folder goes.
            folder.Delete(recursive: true);
        }
    });

    /// <summary>A new guest of the game service, as the game starts one.</summary>
    public async Task<Player> Guest()
    {
        // A device id not used before asks for a new guest; Interlocked keeps the ids distinct
        // when a test starts several at once.
        var device = $"device-{Interlocked.Increment(ref devices)}";
        var session = await Call("startSession", null, new { device_type = "Linux", device_id = device, app_version = "1", qorva_id = "" });
        var token = session.GetProperty("token").GetString()!;
        var user = await Call("getUser", token, new { });
        return new Player(user.GetProperty("id").GetInt32(), token, user.GetProperty("username").GetString()!);
    }

    /// <summary>Changes what the game service holds of the player, as the profile page does.</summary>
    public Task Update(Player player, string picture) =>
        Call("updateUser", player.Token, new { username = "", profile_picture = picture, profile_item = "default" });

    /// <summary>Asks matchmaking for a seat without taking it.</summary>
    public async Task<JsonElement> Matchmake(string path, object options, string from = Loopback.Own)
    {
        var address = new Uri($"http://127.0.0.1:{Rooms.Port}/matchmake/{path}");
        return JsonDocument.Parse(await Loopback.From(from).Post(address, JsonSerializer.Serialize(options), default)).RootElement;
    }

    /// <summary>What matchmaking lists, to anyone or to whoever holds the room key.</summary>
    public async Task<string> Listing(string path, bool withKey = false)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"http://127.0.0.1:{Rooms.Port}/matchmake/{path}");
        if (withKey)
            request.Headers.Add("X-Room-Key", Key);
        // The status is not checked, so a refusal comes back as its body text and not as an
        // exception.
        using var reply = await Http.SendAsync(request);
        return await reply.Content.ReadAsStringAsync();
    }

    public Task<Visitor> Enter(Func<RoomClient, Task<Room>> join, string from = Loopback.Own) =>
        Visitor.Enter(new RoomClient(Rooms.Address, Loopback.From(from)), join);

    /// <summary>
    /// The caller's claims follow the default and win on the same key, so a claim of
    /// is_private_game = false replaces the true given here.
    /// </summary>
    public Task<Visitor> Host(Player player, params (string, object?)[] claims) =>
        Enter(client => client.Create("GameRoom", player.Options([("is_private_game", true), .. claims])));

    public Task<Visitor> Guest(Visitor host, Player player, params (string, object?)[] claims) =>
        Enter(client => client.JoinById(host.Room.Id, player.Options(claims)));

    public Task<Visitor> QuickPlay(Player player, int size, params (string, object?)[] claims) => Enter(client => client.JoinOrCreate(
        "GameRoom", player.Options([("user_count", size), ("assignedCategory", "Mixed"), ("assignedQuestionTime", 20), .. claims])));

    public async Task<T?> Sql<T>(string sql)
    {
        // Without pooling, disposing the connection really closes the database file; a pooled one
        // could hold it open while Run deletes the folder.
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Service.DatabasePath};Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Yields the first column of the first row, unboxed without conversion: SQLite integers
        // arrive as long, so a count needs T to be long and not int. When there is no row, a
        // reference type gives null, while a plain value type throws.
        return (T?)await command.ExecuteScalarAsync();
    }

    private async Task<JsonElement> Call(string path, string? token, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Service.GameServiceUrl}/{path}");
        request.Content = JsonContent.Create(body);
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        using var reply = await Http.SendAsync(request);
        // Unlike Listing, this throws on a refusal, so a test stops at the call that failed. Clone
        // detaches the element from the document it was parsed from.
        return JsonDocument.Parse(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>A player as the game service gave them a session.</summary>
    internal sealed record Player(int Id, string Token, string Name)
    {
        /// <summary>The join options that the game sends, with whatever the caller claims in place of them.</summary>
        public Dictionary<string, object?> Options(params (string Key, object? Value)[] claims)
        {
            var options = new Dictionary<string, object?>
            {
                ["user_id"] = Id,
                ["token"] = Token,
                ["username"] = Name,
                ["avatar"] = "1_0",
                ["profile_item"] = "default",
                ["level"] = 0,
            };
            // Assigning by key both replaces and adds: a claim of level = 9 overrides the 0 above,
            // while user_count, not present yet, joins the rest.
            foreach (var (key, value) in claims)
                options[key] = value;
            return options;
        }
    }
}
