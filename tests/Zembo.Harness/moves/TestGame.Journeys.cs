namespace Zembo.Harness;

// What any player does to get home: answer the box, or press Escape.
public sealed partial class TestGame
{
    /// <summary>Whether the main menu is in front, settled, and nothing covers it.</summary>
    public bool IsHome => Ask(() => PagesController.existing is { isSwitching: false, HasOpenPopUp: false } pages
        && pages.currentPage == PageNames.MainMenu && !SSOController.isOpen && MessageBox.existing is not { isOpen: true }
        && Loading.existing is not { isOpen: true } && TutorialOpen() is false);

    /// <summary>Steps until no overlay covers the screen but one with a way out, such as a box over it, and fails when one stays.</summary>
    public void WaitForOverlayToGo(double seconds = 60) =>
        RunUntil(() => !IsLoading || Box is not null || Pressable().Any(), seconds, "the loading overlay to go");

    /// <summary>Answers each box with its buttons in turn, and presses Escape where there is none, until the main menu is in front.</summary>
    public void GoHome(int tries = 24)
    {
        var answered = 0;
        for (var attempt = 0; !IsHome; attempt++)
        {
            if (attempt == tries)
                throw Failure($"No way back to the main menu from \"{Page}\" (pop-up \"{PopUp}\").");

            WaitForOverlayToGo();
            if (BoxButtons() is [_, ..] buttons)
                Press(buttons[answered++ % buttons.Count]);
            else if (IsLoading)
                Press(Pressable().First());
            else if (!IsHome)
                Tap(Key.Escape);
            Run(1);
        }
    }

    private List<Node> BoxButtons() => Ask(() => MessageBox.existing is { isOpen: true } box
        ? [.. new[] { box.btnSingle, box.btnDouble1, box.btnDouble2 }.Where(button => button.IsActiveInScene)]
        : new List<Node>());

    private bool TutorialOpen() => Host.Screen.Root.Below<TutorialStep>().Any(step => step.IsActiveInScene);
}
