namespace Zembo.Game;

/// <summary>What one step of a tutorial says.</summary>
/// <param name="Targets">The names of the nodes that it lights; those that are not on screen are left out.</param>
public sealed record Tip(string Art, string Title, string Text, params string[] Targets)
{
    /// <summary>Arranges the screen before the step appears.</summary>
    public Action? Prepare { get; init; }
}
