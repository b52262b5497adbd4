namespace Zembo.Game;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>Tells this installation from all others, and stays the same from run to run.</summary>
    string Id { get; }

    string Name { get; }

    string Model { get; }

    /// <summary>The platform's name as the game service is told it.</summary>
    string Platform { get; }

    /// <summary>Whether there is a route to the game service. Nothing is sent to find out.</summary>
    bool IsReachable { get; }
}
