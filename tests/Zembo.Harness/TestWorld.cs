using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Zembo.LocalServices;
using Zembo.LocalServices.Rooms;

namespace Zembo.Harness;

/// <summary>What outlasts one run of the game: the real local services, the calendar and the players' profile folders.</summary>
public sealed class TestWorld : IDisposable
{
    public const string RoomKey = "test-room-key";

    private readonly TemporaryFolder folder = new();
    private RoomServerProcess? rooms;

    public TestWorld()
    {
        var options = new LocalServerOptions
        {
            DataFolder = Path.Combine(folder.Path, "services"),
            ContentFolder = Longest.Content,
            Port = 0,
            Time = Calendar,
            RoomKey = RoomKey,
            TestControls = true,
        };
        Server = Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
    }

    public FakeTimeProvider Calendar { get; } = StageOptions.NewCalendar();

    public LocalServer Server { get; }

    /// <summary>Nothing listens there until <see cref="StartRooms"/> has been called.</summary>
    public string RoomsUrl => rooms is null ? "ws://127.0.0.1:1" : $"ws://127.0.0.1:{rooms.Port}";

    /// <summary>Starts the real room server for games launched after this. It hurries its own waits, but never a player.</summary>
    public TestWorld StartRooms()
    {
        var options = new RoomServerOptions(Server.GameServiceUrl, RoomKey) { Port = 0, Pace = 0.04, PlayerPace = 10, LoadTest = true };
        rooms = Task.Run(() => RoomServerProcess.StartAsync(options)).GetAwaiter().GetResult();
        return this;
    }

    /// <summary>Ends the room server without a goodbye to anyone.</summary>
    public void CrashRooms()
    {
        using var process = System.Diagnostics.Process.GetProcessById(rooms!.ProcessId);
        process.Kill();
    }

    public string ProfileOf(string device) => Path.Combine(folder.Path, device);

    /// <summary>Arranges the services' data directly.</summary>
    public void Sql(string statement) => Run(statement, command => command.ExecuteNonQuery());

    /// <summary>Reads one figure of the services' data, as they hold it.</summary>
    public long Figure(string query) => Convert.ToInt64(Run(query, command => command.ExecuteScalar()), CultureInfo.InvariantCulture);

    private T Run<T>(string statement, Func<SqliteCommand, T> run)
    {
        using var connection = new SqliteConnection($"Data Source={Server.DatabasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        return run(command);
    }

    public void Dispose()
    {
        if (rooms is not null)
            Task.Run(() => rooms.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        folder.Dispose();
    }
}
