using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zembo.LocalServices;

/// <summary>Where the local services listen, what they serve and where they keep their data.</summary>
public sealed record LocalServerOptions
{
    public const int DefaultPort = 47810;

    /// <summary>The game's client at the demo sign-in provider; the account service takes only what was issued to it.</summary>
    public const string DemoClientId = "zembo";

    /// <summary>The folder of the database; created when missing.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The IP address to listen on, or "localhost".</summary>
    public string Host { get; init; } = "127.0.0.1";

    /// <summary>The port to listen on; 0 takes any free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The root at which players reach the services, when it is not where they listen (everywhere, or behind a proxy).</summary>
    public Uri? PublicAddress { get; init; }

    /// <summary>The clock. Its local time zone decides when a day, a week and a month begin.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The secret that the room server proves itself with. Without one, no room can open a game.</summary>
    public string? RoomKey { get; init; }

    /// <summary>Answers the calls of the test build's controls, which hand out progress, coins and points at will.</summary>
    public bool TestControls { get; init; }

    /// <summary>The callers for whom new guests are not counted: those on this machine, unless told otherwise.</summary>
    public Func<IPAddress, bool> MakesGuestsFreely { get; init; } = IPAddress.IsLoopback;

    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;
}
