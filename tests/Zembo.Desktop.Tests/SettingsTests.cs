/*
 * Checks how settings come together from a command line, environment variables and a JSON file,
 * and how local service addresses fill the gaps. Input that can't be used must surface as a
 * CommandException whose message names the cause. The tests build Settings directly, except for
 * the refusals, which go through Command.Dispatch as well.
 */
namespace Zembo.Desktop.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("--nonsense 1", "no setting --nonsense")]
    [InlineData("--profile", "needs a value")]
    [InlineData("--profile --isTestBuild true", "needs a value")]
    [InlineData("--push events", "key=value")]
    [InlineData("--isTestBuild maybe", "isTestBuild")]
    [InlineData("--servicesPort 70000", "servicesPort")]
    [InlineData("file:///etc/passwd", "http or https")]
    [InlineData("serve --host somewhere", "IP address")]
    public void A_bad_command_line_is_refused_with_its_reason(string line, string reason)
    {
        // Parsing and dispatch both run inside the lambda, so either stage may refuse. The split
        // at single spaces means that no value in the data can hold a space.
        var refusal = Assert.Throws<CommandException>(() => Command.Dispatch(CommandLine.Parse(line.Split(' '))));
        Assert.Contains(reason, refusal.Message);
        Assert.Equal(2, refusal.ExitCode);
    }

    [Fact]
    public void The_command_line_beats_variables_which_beat_the_file()
    {
        using var desk = new Desk();
        var file = desk.Profile.PathOf("appsettings.json");
        File.WriteAllText(file, """{ "topic": "file", "appStoreId": "file", "linkImageURL": "file" }""");
        Environment.SetEnvironmentVariable("ZEMBO_APPSTOREID", "variable");
        Environment.SetEnvironmentVariable("ZEMBO_linkImageURL", "variable");

        // Each key is set in one source more than the last, so each value shows which source won.
        // The address holds a second equals sign, so only the first may part name from value.
        var game = new Settings(CommandLine.Parse("--linkImageURL=http://a/?b=c"), file).Game;
        Assert.Equal(("file", "variable", "http://a/?b=c"), (game.topic, game.appStoreId, game.linkImageURL));

        File.WriteAllText(file, "{ damaged");
        Assert.Contains(file, Assert.Throws<CommandException>(() => new Settings(CommandLine.Parse(), file)).Message);
    }

    [Fact]
    public void Local_addresses_fill_only_what_is_unset()
    {
        var local = Local("--testURL", "https://test.example/");
        Assert.Equal("http://127.0.0.1:5000/api", local.Game.test_baseURL);
        Assert.Equal("ws://127.0.0.1:5001", local.Game.test_nodeServerURL);
        Assert.Equal(("http://127.0.0.1:5000/", "https://test.example/"), (local.Game.prodURL, local.Game.testURL));
        Assert.All(OAuthClient.AllIn(local).Values, client => Assert.True(client.IsConfigured));

        // An account site of one's own is taken over without its closing slash, and the local
        // OAuth clients must then stay unconfigured.
        var realAccounts = Local("--prodURL", "https://accounts.example/");
        Assert.Equal("https://accounts.example", realAccounts.Game.accountSiteURL);
        Assert.All(OAuthClient.AllIn(realAccounts).Values, client => Assert.False(client.IsConfigured));

        Assert.False(new Settings(CommandLine.Parse("--prod_baseURL", "https://game.example/api")).UsesLocalServices);
    }

    private static Settings Local(params string[] line) => new Settings(CommandLine.Parse(line)).WithLocalServices(new ServicePorts(5000));
}
