namespace Zembo.Bench;

/// <summary>Plays one drawn category game after another, to show whether anything piles up.</summary>
internal static class Marathon
{
    private const double Megabyte = 1 << 20;

    private static readonly string[] Categories = ["Tarih", "Bilim", "Coğrafya", "Spor", "Sanat"];

    public static void Run(int games)
    {
        using var surface = Meter.NewSurface();
        using var game = TestGame.AtMainMenu();
        game.Canvas = surface.Canvas;
        for (var played = 1; played <= games; played++)
        {
            game.ChangePlayer("lives = 5");
            game.Play(Categories[played % Categories.Length]);
            game.AnswerCorrectly(3);
            game.AnswerWrongly();
            game.FinishCategoryGame();
            // Long enough for the end screen's title, coins and level-up to have had their turn.
            game.Run(5);
            ReturnToMenu(game);
            if (played == 1 || played % Categories.Length == 0)
                Report(game, played);
        }
    }

    private static void ReturnToMenu(TestGame game) => game.RunUntil(() =>
    {
        game.Run(1);
        var isThere = game is { Page: PageNames.MainMenu, PopUp: "", Box: null };
        if (!isThere)
            game.Tap(Key.Escape);
        return isThere;
    }, seconds: 1);

    private static void Report(TestGame game, int played)
    {
        // The harness's own records are not the game's.
        game.Log.Clear();
        game.Sounds.Clear();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"after {played,3} games: {game.Host.Screen.Root.Below<Node>().Count()} nodes, "
            + $"{managed / Megabyte:F1} MB managed, {Environment.WorkingSet / Megabyte:F0} MB in all");
    }
}
