/*
 * Checks which testers' controls can be pressed under three conditions: the kind of build, the
 * developer command, and a remote setting that selects the test services. The first test walks one
 * game from the main menu through an event, the lobby and a contest, and its local helpers compare
 * what can be pressed on the current page with the kind of build. The other two open the gate by
 * other means and check how far it opens.
 */
namespace Zembo.Game.Tests;

public sealed class GateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_test_build_shows_the_testers_controls(bool isTestBuild)
    {
        using var game = TestGame.AtMainMenu((isTestBuild ? TestGame.TestBuild : new Launch()) with { Account = "Deniz" });
        // The same list serves both runs: with true every named control must be pressable, with
        // false none may be.
        Expect("Test paneli", "LiveHack");
        game.Swipe(from: 530, to: 20);
        Assert.Equal(isTestBuild, game.IsConsoleOpen);
        game.Tap(Key.H);

        game.OpenEvents();
        game.OpenEvent();
        Expect("Sıfırla", "Bir soru ileri", "Bir soru geri");

        GoTo(PageNames.Lobby);
        Expect("Bot ekle", "Bağlantıyı kes", "Yeniden bağlan", "Sahte oyun sonu");

        GoTo(PageNames.MainMenu);
        game.OpenContests();
        game.OpenContest();
        Expect("Sıfırla");
        game.EnterContestCode();
        game.StartContest();
        Expect("Erken bitir");
        game.LeaveContest();
        Expect("Konfeti");

        void Expect(params string[] controls)
        {
            // One second passes first, so that the page just entered can settle before its
            // controls are judged.
            game.Run(1);
            Assert.All(controls, control => Assert.Equal(isTestBuild, game.CanPress(control)));
        }

        void GoTo(string page)
        {
            PagesController.instance.SwitchTo(page);
            game.WaitForPage(page);
        }
    }

    [Fact]
    public void The_developer_command_reveals_the_contests_controls_and_no_others()
    {
        using var game = TestGame.AtContests();
        game.OpenContest();
        Assert.False(game.CanPress("Sıfırla"));

        game.Await(DeveloperCommands.RunDeveloperCommand("/!~controls", game.Host.Wait));

        Assert.True(game.CanPress("Sıfırla"));
        Assert.Contains("UIForTestBuildArea objesi bulundu: Sıfırla GroupName: Rewarded", game.Log);
        var others = game.Host.Screen.Root.Below<UIForTestBuildArea>().Where(area => area.GroupName == "");
        Assert.All(others, area => Assert.False(area.RunInProdArea));
    }

    [Fact]
    public void A_remote_switch_to_the_test_services_opens_the_gate_but_hands_out_no_tools()
    {
        using var game = TestGame.Start();
        // The value is set before the main menu is reached, so that the start-up under way can
        // still read it.
        game.Facilities.RemoteConfig.Values["current_env"] = "test";
        game.WaitForPage(PageNames.MainMenu);
        game.Run(1);
        game.Swipe(from: 530, to: 20);

        // Compared as one tuple, so a failure shows the state of all three together.
        Assert.Equal((true, false, false), (game.CanPress("LiveHack"), game.CanPress("Test paneli"), game.IsConsoleOpen));
    }
}
