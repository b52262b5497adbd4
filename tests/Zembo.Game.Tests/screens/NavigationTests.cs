/*
 * Checks page switches, pop-ups, message boxes and the loading overlay on a small scene instead of
 * the full game. The constructor builds the scene and switches to page A, so each test begins
 * there with the switch finished. Pages and the pop-up write their names to backs when Escape
 * reaches them, which shows who handled the key. Stage time must run between steps, since the
 * transitions take time.
 */
namespace Zembo.Game.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly List<string> backs = [];
    private readonly Stage stage;

    public NavigationTests()
    {
        stage = new Stage(new StageOptions { Scenes = [Scene], Facilities = new FakeFacilities().All });
        Pages.SwitchTo("A");
        stage.Run(0.5);
    }

    private static PagesController Pages => PagesController.instance;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_second_switch_is_dropped_unless_it_waits_its_turn()
    {
        Pages.SwitchTo("B");
        Pages.SwitchTo("C");
        stage.Run(1);
        Assert.Equal(["B"], stage.VisibleTexts());

        Pages.SwitchTo("A");
        // SwitchToAsync waits for the switch to A to end, where SwitchTo would have been dropped
        // as it was for C above.
        Pages.SwitchToAsync("C");
        stage.Run(1.5);
        Assert.Equal(["C"], stage.VisibleTexts());
    }

    [Fact]
    public void Exiting_the_page_that_a_switch_is_leaving_does_not_stall_the_switch()
    {
        Pages.SwitchTo("B");
        Pages.Exit("A");
        stage.Run(1);

        Assert.False(Pages.isSwitching);
        Assert.Equal(["B"], stage.VisibleTexts());
    }

    [Fact]
    public void An_unknown_page_is_refused_before_anything_changes()
    {
        Assert.Throws<ArgumentException>(() => Pages.SwitchTo("Nowhere"));
        Assert.Equal(("A", false), (Pages.currentPage, Pages.isSwitching));
    }

    [Fact]
    public void Escape_goes_to_the_box_then_the_pop_up_then_the_page()
    {
        // A box with a button survives Escape and still keeps the key from the page; a buttonless
        // one closes on it. Neither press shows up in backs.
        MessageBox.Tell(null, "kalır", "Kapat");
        stage.Tap(Key.Escape);
        Assert.True(MessageBox.instance.isOpen);

        MessageBox.Show(null, "kapanır", MessageBoxType.Buttonless);
        stage.Tap(Key.Escape);
        Assert.False(MessageBox.instance.isOpen);

        Pages.Enter("PopUp", true);
        stage.Tap(Key.Escape);
        Pages.Exit("PopUp");
        stage.Tap(Key.Escape);
        Assert.Equal(["PopUp", "A"], backs);
    }

    [Fact]
    public void The_loading_overlay_holds_Escape_until_it_has_faded()
    {
        Pages.Enter("PopUp", true);
        Loading.Show();
        stage.Tap(Key.Escape);
        // Hide only begins the fade, so Escape straight after it is still held back.
        Loading.Hide();
        stage.Tap(Key.Escape);
        Assert.Empty(backs);

        stage.Run(0.5);
        stage.Tap(Key.Escape);
        Assert.Equal(["PopUp"], backs);
    }

    [Fact]
    public void A_box_that_stays_open_ignores_a_second_press_for_two_seconds()
    {
        var presses = 0;
        MessageBox.Tell(null, "soru", "Tekrar", () => presses++, preventClose: true);

        stage.Press("Tekrar");
        stage.Press("Tekrar");
        Assert.Equal(1, presses);

        stage.Run(2);
        stage.Press("Tekrar");
        Assert.Equal(2, presses);
    }

    [Fact]
    public void A_box_shown_while_the_last_one_leaves_stays_on_screen_and_gives_its_answer()
    {
        MessageBox.Tell(null, "ilk", "Kapat");
        stage.Press("Kapat");
        stage.Run(2.1);
        MessageBox.Tell(null, "ikinci", "Kapat");
        // Closing the second box and showing the third at once makes them overlap; the end of the
        // closing must not take the new box away.
        MessageBox.Close();

        var answer = MessageBox.ShowAsync(null, "üçüncü", MessageBoxType.DoubleButton, doubleButton1Text: "Evet", doubleButton2Text: "Hayır");
        stage.Run(1);
        stage.Press("Hayır");

        // The answer is the number of the button, counted from one, so Hayır gives 2.
        Assert.Equal(2, stage.Await(answer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_an_overlapping_show_and_hide_the_later_wins(bool showLast)
    {
        Loading.Show();
        // A tenth of a second is too short for the fade to end, so the calls overlap.
        stage.Run(0.1);
        Loading.Hide();
        stage.Run(0.1);
        if (showLast)
            Loading.Show();
        stage.Run(1);

        Assert.Equal(showLast, stage.Sees("Yükleniyor"));
    }

    private Node Scene()
    {
        var scene = new SceneLayers("Test");
        // A page's label carries its name, so the visible texts tell which page is on screen.
        scene.Pages.With(new[] { "A", "B", "C" }.Select(name => Kit.Page(name, () => backs.Add(name), new Label(name))));
        scene.PopUps.Add(Kit.PopUp("PopUp", () => backs.Add("PopUp")));
        return scene.Root;
    }
}
