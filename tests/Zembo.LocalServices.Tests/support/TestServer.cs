using System.Net;
using System.Net.Sockets;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Zembo.LocalServices.Tests;

/// <summary>The real services on a free port, with a folder and a clock of their own.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string RoomKey = "room-key";

    LocalServerOptions options = null!;

    /// <summary>Starts at noon on Wednesday 11 March 2026, three hours east of Greenwich.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 11, 9, 0, 0, TimeSpan.Zero));

    public string Folder { get; } = Directory.CreateTempSubdirectory("zembo-").FullName;
    public HttpClient Http { get; private set; } = ClientFrom(null);
    public LocalServer Server { get; private set; } = null!;

    /// <summary>A caller without a session.</summary>
    public Caller Stranger => new(this, token: null);

    public static async Task<TestServer> Start(Func<LocalServerOptions, LocalServerOptions>? configure = null)
    {
        var test = new TestServer();
        test.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Türkiye", TimeSpan.FromHours(3), null, null));
        var options = new LocalServerOptions { DataFolder = test.Folder, Port = 0, Time = test.Time, RoomKey = RoomKey };
        test.options = configure?.Invoke(options) ?? options;
        test.Server = await LocalServer.StartAsync(test.options);
        return test;
    }

    /// <summary>Starts a session as the game does.</summary>
    public async Task<Caller> Join(string device = "device-1", string account = "")
    {
        var session = await Stranger.Post(
            "/startSession", new { device_type = "Linux", device_id = device, app_version = "1", qorva_id = account });
        return new Caller(this, session.Text("token"));
    }

    /// <summary>Makes every later call from this address; 127.0.0.2 and up stand for callers on a network.</summary>
    public void CallFrom(IPAddress address)
    {
        Http.Dispose();
        Http = ClientFrom(address);
    }

    /// <summary>A client of its own whose calls come from the address.</summary>
    public static HttpClient ClientFrom(IPAddress? address) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                if (address is not null)
                    socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });

    public async Task Restart(Action? whileStopped = null)
    {
        await Server.DisposeAsync();
        whileStopped?.Invoke();
        Server = await LocalServer.StartAsync(options);
    }

    /// <summary>Arranges or inspects the database directly.</summary>
    public T? Sql<T>(string sql, object? values = null)
    {
        using var connection = new SqliteConnection($"Data Source={Server.DatabasePath};Pooling=False");
        return connection.ExecuteScalar<T>(sql, values);
    }

    public void Sql(string sql, object? values = null) => Sql<object>(sql, values);

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
