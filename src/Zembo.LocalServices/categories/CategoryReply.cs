/*
 * Shapes a catalogue category and one player's rank row into the flat set of properties that the
 * game reads, each taken from the wrapped objects on access.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Leaderboards;

namespace Zembo.LocalServices.Categories;

/// <summary>A category as the game reads one, with the player's own place in it.</summary>
sealed class CategoryReply(Category category, RankRow userRank)
{
    public int Id => category.Id;
    public string Name => category.Name;
    public string Code => category.Code;
    /// <summary>
    /// Both icon fields repeat the code, so changing a category's code changes its icons too.
    /// </summary>
    public string Icon => category.Code;
    public string InGameIcon => category.Code;
    public string Color => category.Color;
    public bool IsVisible => true;
    public bool IsNew => category.IsNew;
    public bool TwoOptions => category.TwoOptions;
    public bool HasMultiplayer => category.Multiplayer;
    public bool MultiRandomGame => category.QuickPlay;
    public RankRow UserRank => userRank;
}
