namespace Zembo.Game;

/// <summary>The main menu's buttons. Each entry stays hidden, and the others close up, until a feature says what it opens.</summary>
public sealed class MainMenu
{
    public Button Play { get; } = new Button().Named("Play Button").Spoken("Oyna");

    /// <summary>The count of new categories on the play button, in its child "New Text".</summary>
    public Node NewCategories { get; } = Kit.RedPoint().Named("New Categories").Set(point => point.Find("Text").Named("New Text")).Hidden();

    public MenuEntry Multiplayer { get; } = new MenuEntry("Multiplayer", "Çok Oyunculu").Raised(Palette.Berry);

    public MenuEntry Events { get; } = MenuEntry.Tile("Events", "Etkinlikler", "calendar", Palette.Sky);

    public MenuEntry Contests { get; } = MenuEntry.Tile("Contests", "Yarışmalar", "gift", Palette.Go);

    public MenuEntry Leaderboards { get; } = MenuEntry.Tile("Leaderboards", "Sıralama", "trophy", Palette.Grape);

    public MenuEntry Statistics { get; } = MenuEntry.Tile("Statistics", "İstatistik", "chart", Palette.Tangerine);

    public MenuEntry DailyQuestion { get; } = MenuEntry.Side("Daily Question", "Günün Sorusu", "question");

    public MenuEntry DailyReward { get; } = MenuEntry.Side("Daily Reward", "Günlük Ödül", "gift");

    /// <summary>For what a feature does as the menu comes and goes.</summary>
    public Node Page { get; } = Kit.Page(PageNames.MainMenu, PagesController.QuitGame).WithProfileBar().Announced(() => "Ana menü");
}
