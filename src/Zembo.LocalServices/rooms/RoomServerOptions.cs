namespace Zembo.LocalServices.Rooms;

/// <summary>How to run the room server.</summary>
/// <param name="GameService">The base address of the game service that draws the questions; it ends in <c>api</c>.</param>
/// <param name="RoomKey">The secret by which that service knows the room server.</param>
public sealed record RoomServerOptions(string GameService, string RoomKey)
{
    public string Host { get; init; } = "127.0.0.1";

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; } = 47811;

    /// <summary>A factor on all of the rooms' waits. Unset, <c>ZEMBO_ROOM_PACE</c> or else 1 applies.</summary>
    public double? Pace { get; init; }

    /// <summary>Takes the place of <see cref="Pace"/> where a room waits for a player: for an answer, or for a return.</summary>
    public double? PlayerPace { get; init; }

    /// <summary>Seats the load test's made-up players, who bring no proof. Only the server of a test build does.</summary>
    public bool LoadTest { get; init; }

    /// <summary>The Node.js program, by name or by path.</summary>
    public string Node { get; init; } = "node";

    /// <summary>Where the server and its packages lie.</summary>
    public string Directory { get; init; } = Path.Combine(AppContext.BaseDirectory, "room-server");

    /// <summary>Receives each line that the server prints, on any thread.</summary>
    public Action<string>? Log { get; init; }

    /// <inheritdoc />
    public override string ToString() => $"room server on {Host}:{Port}";
}
