using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices;

/// <summary>The HTTP services that the game needs, running inside this process until disposed.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    const int LargestRequest = 256 * 1024;

    /// <summary>Kestrel adds its one-second beat to a time-out and checks it once a beat, so stalled headers go within 4 s.</summary>
    static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(2);

    readonly WebApplication app;

    LocalServer(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.First());
        var database = app.Services.GetRequiredService<Database>();
        (DatabasePath, DamagedDatabase, DamagedJournal, LostFromJournal) =
            (database.FilePath, database.SetAsideAs, database.JournalSetAsideAs, database.LostFromJournal);
    }

    /// <summary>The root of the server, such as <c>http://127.0.0.1:47810/</c>.</summary>
    public Uri Address { get; }

    /// <summary>The game service's base address: it ends in "api", with no slash after it.</summary>
    public string GameServiceUrl => new Uri(Address, Api.Root).AbsoluteUri;

    public string DatabasePath { get; }

    /// <summary>Where the damaged database that this start found was kept, or null when it found none.</summary>
    public string? DamagedDatabase { get; }

    /// <summary>Where a copy of the database's journal was kept when this start found transactions of it lost, or null.</summary>
    public string? DamagedJournal { get; }

    /// <summary>How many transactions that journal held which are lost, or null when it did not read enough to say.</summary>
    public int? LostFromJournal { get; }

    /// <exception cref="IOException">The port is taken, or the data folder cannot be used.</exception>
    /// <exception cref="InvalidDataException">A content file is faulty; the message says where.</exception>
    public static async Task<LocalServer> StartAsync(LocalServerOptions options, CancellationToken cancellation = default)
    {
        var address = options.Host == "localhost" ? IPAddress.Loopback : IPAddress.Parse(options.Host);

        // The empty builder reads no settings and watches no files, which keeps a start cheap.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var gate = ConnectionGate.ForThisProcess();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(address, options.Port, listen => listen.Use(gate.Admit));
            kestrel.Limits.MaxRequestBodySize = LargestRequest;

            // A body that stalls is dropped within seconds by the least data rate; headers that never end would hold a
            // connection for half a minute.
            kestrel.Limits.RequestHeadersTimeout = HeadersTimeout;
        });

        // The framework's own lines would log every address with its query, and a failed start that the caller hears of anyway.
        builder.Logging
            .AddProvider(new OwnersLog(options.LoggerFactory))
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddLocalServices(options);

        var app = builder.Build();
        app.Use(gate.Serve);
        try
        {
            app.Use(app.Services.GetRequiredService<RequestGate>().Check);
            var api = ActivatorUtilities.CreateInstance<Api>(app.Services, app);
            foreach (var endpoints in app.Services.GetServices<IEndpoints>())
                endpoints.Map(api);

            await app.StartAsync(cancellation).ConfigureAwait(false);
            return new LocalServer(app);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await app.StopAsync(patience.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Writes to the log of the program that owns the server, and leaves that log open.</summary>
    sealed class OwnersLog(ILoggerFactory factory) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => factory.CreateLogger(categoryName);

        public void Dispose() { }
    }

    /// <summary>Leaves Ctrl+C and process exit to the program that owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
