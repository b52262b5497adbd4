/*
 * Gives the account tests one search for secrets over everything a finished game leaves behind.
 */
namespace Zembo.Game.Tests;

internal static class Secrets
{
    /// <summary>Quits the game, then searches its profile folder, its log and its analytics.</summary>
    public static void AssertNowhereIn(TestGame game, string[] secrets)
    {
        // Read before the game is disposed, while the account is still at hand.
        var accountId = SSOData.qorvaId!;
        game.Dispose();
        var files = Directory.GetFiles(game.World.ProfileOf("device-1"), "*", SearchOption.AllDirectories)
            .Select(File.ReadAllText).ToList();
        var events = game.Facilities.Analytics.Events.SelectMany(sent => sent.Parameters).Select(parameter => $"{parameter.Value}");
        var traces = string.Join('\n', [.. files, .. game.Log, .. events]);

        // A control: finding the account's id proves that the search reads what the game saved, so
        // finding no secret means something.
        Assert.Contains(files, file => file.Contains(accountId, StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, traces, StringComparison.Ordinal));
    }
}
