using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices;

/// <summary>The HTTP services that the game needs, running inside this process until disposed.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    const int LargestRequest = 256 * 1024;

    readonly WebApplication app;

    LocalServer(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.First());
        DatabasePath = app.Services.GetRequiredService<Database>().FilePath;
    }

    /// <summary>The root of the server, such as <c>http://127.0.0.1:47810/</c>.</summary>
    public Uri Address { get; }

    /// <summary>The game service's base address: it ends in "api", with no slash after it.</summary>
    public string GameServiceUrl => new Uri(Address, Api.Root).AbsoluteUri;

    public string DatabasePath { get; }

    /// <exception cref="IOException">The port is taken, or the data folder cannot be used.</exception>
    /// <exception cref="InvalidDataException">A content file is faulty; the message says where.</exception>
    public static async Task<LocalServer> StartAsync(LocalServerOptions options, CancellationToken cancellation = default)
    {
        var address = options.Host == "localhost" ? IPAddress.Loopback : IPAddress.Parse(options.Host);

        // The empty builder reads no settings and watches no files, which keeps a start cheap.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(address, options.Port);
            kestrel.Limits.MaxRequestBodySize = LargestRequest;
        });
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(options.LoggerFactory)
            .AddLocalServices(options);

        var app = builder.Build();
        try
        {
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

    /// <summary>Leaves Ctrl+C and process exit to the program that owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
