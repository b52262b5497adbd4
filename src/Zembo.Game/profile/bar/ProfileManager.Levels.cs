namespace Zembo.Game;

// The level-up, and the tester's gesture that asks for the same refill.
public sealed partial class ProfileManager
{
    private const int NoLevel = -1;
    private const int RefillTaps = 5;
    private const double TapGapSeconds = 1;

    public required LevelBadge levelUpBadge;

    private int currentLevel = NoLevel;
    private double lastClick = -1;
    private int clickCount;
    private bool isRefilled;

    /// <summary>The level has changed, and no pop-up has said so yet.</summary>
    public bool hasNextLevel { get; private set; }

    /// <summary>Refills the lives and celebrates, if the level has changed since the last time.</summary>
    public async Task CheckNextLevel()
    {
        if (!hasNextLevel)
            return;

        hasNextLevel = false;

        // Only one pop-up answers Escape, so a new title has its turn first.
        while (PagesController.instance.popupPage.Length > 0)
            await Wait.Milliseconds(100);

        if (!isRefilled && !IsPlaying)
        {
            QorvaAnalytics.Log("level_up", ("level_no", currentLevel.Plus(1)));
            await GameData.instance.FillLivesWithRetries();
            isRefilled = true;
        }

        // A player who went straight on to another game is not interrupted in it; its end screen asks again.
        if (IsPlaying)
        {
            hasNextLevel = true;
            return;
        }

        isRefilled = false;
        levelUpBadge.Show(currentLevel);
        PagesController.instance.Enter(PageNames.LevelUp, true);
        AudioManager.Play("NewLevel");
    }

    private static bool IsPlaying => PagesController.instance.currentPage == PageNames.Question;

    public static void HideLevelUp() => PagesController.instance.Exit(PageNames.LevelUp);

    /// <summary>One tap; the sixth of a quick series refills the lives.</summary>
    public async Task LiveHack()
    {
        clickCount = Time.Real - lastClick > TapGapSeconds ? 0 : clickCount + 1;
        lastClick = Time.Real;
        if (clickCount != RefillTaps)
            return;

        await GameData.instance.FillLives();
        clickCount = 0;
    }

    private void NoteLevel(int level)
    {
        hasNextLevel |= currentLevel != NoLevel && currentLevel != level;
        currentLevel = level;
    }
}
