using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Zembo.LocalServices;

namespace Zembo.Harness;

/// <summary>What outlasts one run of the game: the real local services, the calendar and the players' profile folders.</summary>
public sealed class TestWorld : IDisposable
{
    public const string RoomKey = "test-room-key";

    private readonly TemporaryFolder folder = new();

    public TestWorld()
    {
        var options = new LocalServerOptions { DataFolder = Path.Combine(folder.Path, "services"), Port = 0, Time = Calendar, RoomKey = RoomKey };
        Server = Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
    }

    public FakeTimeProvider Calendar { get; } = StageOptions.NewCalendar();

    public LocalServer Server { get; }

    public string ProfileOf(string device) => Path.Combine(folder.Path, device);

    /// <summary>Arranges the services' data directly.</summary>
    public void Sql(string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Server.DatabasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        folder.Dispose();
    }
}
