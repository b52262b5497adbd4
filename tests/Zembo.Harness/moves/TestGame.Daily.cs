namespace Zembo.Harness;

// The tutorials, the daily question and the daily reward.
public sealed partial class TestGame
{
    /// <summary>Steps until a tutorial's step takes presses.</summary>
    public TutorialStep WaitForTip(int number)
    {
        TutorialStep? Shown() => Host.Screen.Root.Below<TutorialStep>()
            .FirstOrDefault(step => step.Name == $"{number}" && step.Next.IsUsable);

        RunUntil(() => Shown() is not null, what: $"tutorial step {number}");
        return Shown()!;
    }

    /// <summary>Presses through all steps of the open tutorial, each of which must light something.</summary>
    public void ReadTutorial(int steps, Action<int>? atEach = null)
    {
        for (var number = 1; number <= steps; number++)
        {
            var step = WaitForTip(number);
            if (Ask(() => step.Lit.IsEmpty))
                throw new InvalidOperationException($"The tip \"{step.Tip.Title}\" points at nothing.");
            atEach?.Invoke(number);
            Press(step.Next);
        }
    }

    /// <summary>Leaves the main menu and comes back, which is when it makes its offers.</summary>
    public void RevisitMainMenu()
    {
        OpenCategories();
        Tap(Key.Escape);
        WaitForPage(PageNames.MainMenu);
        Run(2);
    }

    /// <summary>Makes it so that this day's box was the last one claimed, that many hours ago.</summary>
    public void RememberClaim(int day, double hoursAgo)
    {
        Host.Settings.SetInt(DailyRewardController.ClaimedDayKey, day);
        Host.Settings.SetTime(DailyRewardController.ClaimTimeKey, Ask(() => Time.Now).AddHours(-hoursAgo));
    }

    public void OpenDailyRewards()
    {
        Press("Günlük Ödül");
        WaitForPage(PageNames.DailyRewards);
    }
}
