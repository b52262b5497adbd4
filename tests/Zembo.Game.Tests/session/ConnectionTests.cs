/*
 * Covers sessions without a network or without some platform services. Each test alters
 * game.Facilities and reads the outcome from the screen or from what the facilities recorded.
 * Tests of the services begin with Start and alter them before waiting for the main menu, so that
 * start-up meets the altered state.
 */
namespace Zembo.Game.Tests;

public sealed class ConnectionTests
{
    private const string Notice = "İnternet bağlantısı yok";

    [Fact]
    public void ThePanelComesBackWhileOfflineAndGivesWayToABox()
    {
        using var game = TestGame.AtMainMenu();
        game.Facilities.Device.IsReachable = false;
        game.RunUntil(() => game.Sees(Notice), seconds: 3.5);
        game.Press("Tekrar Dene");
        Assert.False(game.Sees(Notice));
        game.RunUntil(() => game.Sees(Notice), seconds: 3.5);

        MessageBox.Tell(null, "Bir dakika", "Tamam");
        game.Press("Tamam");
        game.RunUntil(() => game.Sees(Notice), seconds: 3.5);

        game.Facilities.Device.IsReachable = true;
        game.Press("Tekrar Dene");
        // Twice the 3.5 seconds in which the panel came back above, so a returning one would be
        // seen.
        game.Run(7);
        Assert.False(game.Sees(Notice));
        Assert.True(InternetChecker.isConnected);
    }

    [Fact]
    public void WithoutThePlatformServicesTheGameRunsAndReportsNothing()
    {
        using var game = TestGame.Start();
        game.Facilities.Readiness.Status = DependencyStatus.Unavailable;
        game.WaitForPage(PageNames.MainMenu);
        // Quitting normally records an event, as the next test shows, so an empty list here means
        // something.
        game.Host.Quit();

        Assert.Empty(game.Facilities.Analytics.Events);
        Assert.Null(game.Facilities.CrashReports.UserId);
    }

    [Fact]
    public void ARefusedPushPermissionLeavesAnalyticsRunning()
    {
        using var game = TestGame.Start();
        game.Facilities.Push.Permission = Task.FromException(new FacilityException("Refused."));
        game.WaitForPage(PageNames.MainMenu);
        game.Host.Quit();

        Assert.False(Stored.Settings.GetFlag("push"));
        Assert.Single(game.Facilities.Analytics.Named("application_quit"));
    }
}
