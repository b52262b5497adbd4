namespace Zembo.Engine;

/// <summary>Everything a run takes from the outside world.</summary>
public sealed class HostOptions
{
    /// <summary>The folder that holds all that the run stores.</summary>
    public required string ProfileFolder { get; init; }

    public required IPlatform Platform { get; init; }

    public required ISecretProtector Protector { get; init; }

    /// <summary>The builder of each scene, by scene number.</summary>
    public IReadOnlyList<Func<Node>> Scenes { get; init; } = [];

    /// <summary>The objects behind <see cref="Host.Facility{T}"/>, found by the type they implement.</summary>
    public IReadOnlyList<object> Facilities { get; init; } = [];

    /// <summary>The source of dates. Durations come from the elapsed times given to <see cref="Host.Step"/>.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public HttpMessageHandler? Http { get; init; }

    public int? RandomSeed { get; init; }

    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Told of each error that no code caught. The run goes on.</summary>
    public Action<Exception>? Unhandled { get; init; }
}
