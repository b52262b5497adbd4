/*
 * Runs the test commands that SaveProfile recognises by their prefix in the name field, matching
 * each against a value from the game settings.
 */
namespace Zembo.Game;

/// <summary>What a tester can type in place of a name. The commands themselves are settings.</summary>
public static class DeveloperCommands
{
    /// <summary>
    /// Made of characters that getUnicodeName keeps, because the name is filtered before
    /// SaveProfile looks for this prefix.
    /// </summary>
    public const string Prefix = "/!~";

    public static async Task RunDeveloperCommand(string command, WaitScope wait)
    {
        Log.Info("A developer command was requested");
        var settings = Host.Facility<GameSettings>();
        // The whole text is compared, prefix included; an unknown command does nothing beyond the
        // log line.
        if (command == settings.contestDebugCommand)
        {
            Loading.Show();
            GameData.isRewardedGameActive = GameData.isRewardedGameDebug = true;
            await GameData.instance.LoadRewardedGames();
            await wait.Milliseconds(1000);
            Loading.Hide();
            UIForTestBuildArea.Reveal(UIForTestBuildArea.ContestGroup);
        }
        else if (command == settings.contestControlsCommand)
        {
            UIForTestBuildArea.Reveal(UIForTestBuildArea.ContestGroup);
        }
    }
}
