namespace Zembo.Game;

/// <summary>
/// Where the player was when something was asked: the page in front and the number of games begun by then. A reply that comes
/// once the player has gone on, to another page or into a game, has lost its place and must not speak there.
/// </summary>
/// <param name="IsAside">Asked by nobody in particular, such as a reload when a life is due: then anywhere but in a game.</param>
public readonly record struct Place(string Page, int Games, bool IsAside = false)
{
    private static readonly AsyncLocal<Place?> pinned = new();

    public static Place Here => new(PagesController.existing?.pageInFront ?? "", GameController.existing?.gamesBegun ?? 0);

    public static Place Aside => new("", 0, IsAside: true);

    /// <summary>Where the flow under way was asked for: the place it pinned, or else where the player is now.</summary>
    public static Place Asking => pinned.Value ?? Here;

    /// <summary>
    /// The page is still in front, or on its way there, and no game has begun since. What was asked before any page was open,
    /// at the start or on the sign-in screen, may be told on any page but a game.
    /// </summary>
    public bool IsHere => PagesController.existing is not { } pages
        || (IsAside ? !pages.IsOpen(PageNames.Question)
            : (Page.Length == 0 || pages.IsOpen(Page)) && Games == (GameController.existing?.gamesBegun ?? 0));

    /// <summary>
    /// Ties the later requests of a flow of several to where it was asked, since a late reply may send the next one from a game.
    /// Called from the async method that runs the flow, the tie ends with it.
    /// </summary>
    public static void Pin(Place place) => pinned.Value = place;
}
