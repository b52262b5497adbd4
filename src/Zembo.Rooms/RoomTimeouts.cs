namespace Zembo.Rooms;

/// <summary>How long the client waits for the network, in real time.</summary>
public sealed record RoomTimeouts
{
    /// <summary>For a whole join, from the matchmaking request to the first state.</summary>
    public TimeSpan Join { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>For the server to confirm a leave, after which the connection is cut.</summary>
    public TimeSpan Leave { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>For the server to notice a silent loss, which takes it up to nine seconds; until then it refuses re-entry.</summary>
    public TimeSpan Reentry { get; init; } = TimeSpan.FromSeconds(10);
}
