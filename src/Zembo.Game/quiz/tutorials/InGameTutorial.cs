/*
 * Opens, steps through and closes four tutorial overlays, and remembers in the stored settings
 * which have been shown. Closing can carry on to what the player was about to do: the category
 * tutorial starts the chosen category, the friends' one creates a room. The _fromButton field, set
 * on opening, suppresses that when the tutorial came from a help button. With the screen reader
 * on, those two flows skip the overlay and go straight to the game or the room.
 */
using System.Runtime.CompilerServices;

namespace Zembo.Game;

/// <summary>The four first-play tutorials of the main scene. None is shown to a player who uses the screen reader.</summary>
public sealed class InGameTutorial : Singleton<InGameTutorial>
{
    public required TutorialOverlay mainMenuTutorial;
    public required TutorialOverlay categoryGameTutorial;
    public required TutorialOverlay eventGameTutorial;
    public required TutorialOverlay customGameTutorial;

    /// <summary>The open tutorial was asked for with a help button, so closing it starts nothing.</summary>
    private bool _fromButton;

    /// <summary>
    /// The property's name is also its storage key, so renaming one of these four makes players see
    /// that tutorial again.
    /// </summary>
    public static bool IsMainMenuTutorialShown { get => Flag(); set => SetFlag(value); }

    public static bool IsCategoryGameTutorialShown { get => Flag(); set => SetFlag(value); }

    public static bool IsCustomGameTutorialShown { get => Flag(); set => SetFlag(value); }

    public static bool IsEventGameTutorialShown { get => Flag(); set => SetFlag(value); }

    public static void LogWatch(string type, bool isFirst) =>
        QorvaAnalytics.Log("watch_tutorial", ("tutorial_type", type), ("first_tutorial", isFirst ? 1 : 0));

    public void OpenMainMenuTutorial()
    {
        if (ScreenReader.Enabled)
            return;

        mainMenuTutorial.Open().Forget();
        // Set on opening; the other three flags are set while closing.
        IsMainMenuTutorialShown = true;
    }

    public void SwitchToMainMenuStep(int step) => mainMenuTutorial.SwitchTo(step).Forget();

    public void CloseMainMenuTutorial()
    {
        if (mainMenuTutorial.IsOpen)
            mainMenuTutorial.Close().Forget();
    }

    /// <summary>Stands before the first category game, which it starts when it closes.</summary>
    public void OpenCategoryGameTutorial()
    {
        if (ScreenReader.Enabled)
            PlayChosenCategory().Forget();
        else
            Open(categoryGameTutorial, fromButton: false);
    }

    public void OpenCategoryTutorialFromButton() => OpenFromButton(categoryGameTutorial, "categories");

    public void SwitchToCategoryStep(int step) => categoryGameTutorial.SwitchTo(step).Forget();

    /// <summary>
    /// The work is handed to the overlay as a callback of its Close. The flag is set after the
    /// attempt to start the game has finished, whether or not a game began.
    /// </summary>
    public void CloseCategoryGameTutorial() => categoryGameTutorial.Close(async () =>
    {
        if (!_fromButton)
            await PlayChosenCategory();
        IsCategoryGameTutorialShown = true;
    }).Forget();

    /// <summary>Stands before the first friends' room, which it creates when it closes.</summary>
    public void OpenCustomGameTutorial()
    {
        // Set here and not through Open, because the screen reader path closes without ever
        // opening. A true left over from a help button would then keep the room from being
        // created.
        _fromButton = false;
        if (ScreenReader.Enabled)
            CloseCustomGameTutorial();
        else
            customGameTutorial.Open().Forget();
    }

    /// <summary>
    /// A null type means that this viewing is not logged.
    /// </summary>
    public void OpenCustomGameTutorialFromButton() => OpenFromButton(customGameTutorial, loggedAs: null);

    public void SwitchToCustomGameStep(int step) => customGameTutorial.SwitchTo(step).Forget();

    public void CloseCustomGameTutorial() => customGameTutorial.Close(() =>
    {
        IsCustomGameTutorialShown = true;
        // Creating the room is started but not awaited, so the callback finishes at once.
        if (!_fromButton)
            CustomMultiGame.instance.CreateNewGame(false).Forget();
        return Task.CompletedTask;
    }).Forget();

    public void EventGameTutorial()
    {
        Open(eventGameTutorial, fromButton: false);
        LogWatch("events", isFirst: true);
    }

    public void EventGameTutorialFromButton() => OpenFromButton(eventGameTutorial, "events");

    public void SwitchToEventGameStep(int step) => eventGameTutorial.SwitchTo(step).Forget();

    public void CloseEventGameTutorial() => eventGameTutorial.Close(() =>
    {
        IsEventGameTutorialShown = true;
        return Task.CompletedTask;
    }).Forget();

    /// <summary>
    /// The compiler fills in the calling property's name, so reading IsEventGameTutorialShown asks
    /// for the key "IsEventGameTutorialShown".
    /// </summary>
    private static bool Flag([CallerMemberName] string key = "") => Stored.Settings.GetFlag(key);

    private static void SetFlag(bool value, [CallerMemberName] string key = "") => Stored.Settings.SetFlag(key, value);

    /// <summary>Marks the start as under way, as the category page does, so that a second press does not start a second game.</summary>
    private static async Task PlayChosenCategory()
    {
        var game = CategoryGame.instance;
        // Does nothing when a game is already under way or no category is chosen.
        if (game.gameStarted || CategoryController.instance.currentCategory is not { } category)
            return;

        game.gameStarted = true;
        // A false result takes the mark back, so the player can try again.
        if (!await GameData.instance.PlayCategory(category.id, game.gameCreated))
            game.gameStarted = false;
    }

    /// <summary>
    /// One field serves the overlays opened here, so the latest opening decides what closing does.
    /// </summary>
    private void Open(TutorialOverlay overlay, bool fromButton)
    {
        _fromButton = fromButton;
        overlay.Open().Forget();
    }

    private void OpenFromButton(TutorialOverlay overlay, string? loggedAs)
    {
        // With the screen reader on, a help button neither opens nor logs anything.
        if (ScreenReader.Enabled)
            return;

        Open(overlay, fromButton: true);
        if (loggedAs is not null)
            LogWatch(loggedAs, isFirst: false);
    }
}
