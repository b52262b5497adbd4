namespace Zembo.Game;

/// <summary>What the program found wrong with the player's files as it started, in words for the player.</summary>
public interface IStartupNotices
{
    /// <summary>Gives each notice once; later calls give only what has come since.</summary>
    IReadOnlyList<string> Take();
}
