using Microsoft.Extensions.Time.Testing;

namespace Zembo.Harness;

public sealed record StageOptions
{
    public required IReadOnlyList<Func<Node>> Scenes { get; init; }

    public IReadOnlyList<object> Facilities { get; init; } = [];

    /// <summary>Null is a temporary folder that goes with the stage.</summary>
    public string? Profile { get; init; }

    public FakeTimeProvider Calendar { get; init; } = NewCalendar();

    public FakeNetwork Network { get; init; } = new();

    public int Seed { get; init; } = 1;

    /// <summary>A Wednesday noon, far from the turn of a day, week or month.</summary>
    public static FakeTimeProvider NewCalendar() => new(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));
}
