/*
 * Checks four desktop facilities by what they let through: the launcher, the remote settings, the
 * speech programs and the keyboard's text. Each test replaces the outside world with something it
 * can observe, such as a callback for the browser, a server with one canned reply or a shell
 * script that writes down what it is told to speak. The shared desk provides the profile folder
 * and the log that the assertions read.
 */
using SDL;

namespace Zembo.Desktop.Tests;

public sealed class FacilityTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void Only_web_addresses_reach_the_browser_and_no_token_reaches_the_log()
    {
        var asked = new List<Uri>();
        var launcher = new Launcher(NoBrowser, desk.Log);
        // Six addresses are tried and only the last is a web address. `NoBrowser` notes it and
        // reports failure, so all six calls return false, and the list of asked pages shows which
        // one got past the check. The word in each of the others, and in the last one's query,
        // must stay out of the log.
        string[] addresses = ["file:///secret", "/bin/secret", "javascript:secret()", "--secret", "", "https://a.example/me?token=secret"];
        Assert.All(addresses, address => Assert.False(launcher.OpenAddress(address)));
        Assert.Equal("a.example", Assert.Single(asked).Host);
        Assert.DoesNotContain("secret", desk.Logged);

        bool NoBrowser(Uri page)
        {
            asked.Add(page);
            return false;
        }
    }

    /// <summary>
    /// A null document stands for an empty address, where "prod" is expected over the default
    /// "test" without a failure. A null environment means that the fetch must fail and leave both
    /// defaults in place. A null value inside a good reply, as in the third row, leaves that one
    /// default standing.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "prod", true)]
    [InlineData("""{"documents_in_game":false}""", 200, "test", false)]
    [InlineData("""{"current_env":"live","documents_in_game":null}""", 200, "live", true)]
    [InlineData("[]", 200, null, true)]
    [InlineData("<html>", 200, null, true)]
    [InlineData("{}", 500, null, true)]
    public void Remote_values_cover_the_defaults_and_a_bad_reply_fails(string? document, int status, string? environment, bool inGame)
    {
        using var frames = new Frames(desk);
        using var server = new CannedServer(document ?? "", status);
        using var http = Network.NewClient(_ => Task.CompletedTask);
        IRemoteConfig config = new RemoteConfig(new DesktopSettings { remoteConfigURL = document is null ? "" : server.Ports.Root }, http);
        config.SetDefaults(new Dictionary<string, object> { ["current_env"] = "test", ["documents_in_game"] = true });

        var failure = Record.Exception(() => frames.Await(config.FetchAndActivate()));
        Assert.Equal(environment is null ? typeof(FacilityException) : null, failure?.GetType());
        Assert.Equal((environment ?? "test", inGame), (config.GetString("current_env"), config.GetFlag("documents_in_game")));
    }

    [Fact]
    public void Speech_takes_the_first_installed_program_and_an_interruption_drops_what_was_waiting()
    {
        if (OperatingSystem.IsWindows())
            return;

        var heard = desk.Profile.PathOf("heard");
        File.WriteAllText(heard, "");
        // With `sh -c` the argument after the script becomes `$0`, here the file to append to. The
        // script reads its text from standard input, and on "uzun" it turns into a long sleep, so
        // that this utterance stays busy until it is interrupted.
        string[] speaker = ["sh", "-c", """text=$(cat); echo "$text" >>"$0"; [ "$text" != uzun ] || exec sleep 100""", heard];
        using var voice = new SystemVoice(desk.Log, [["no-such-speech-program"], speaker]);
        voice.Say("uzun", interrupt: true);
        voice.Say("atlanır", interrupt: false);
        // Once "uzun" is in the file its program is running, so "atlanır" can only be waiting when
        // the interruption comes.
        Desk.WaitUntil(() => desk.Read("heard") == "uzun\n");

        voice.Say("--doğru $(id)", interrupt: true);
        voice.Say("son", interrupt: false);
        Desk.WaitUntil(() => desk.Read("heard").EndsWith("son\n"));
        // "atlanır" was dropped, while "son", queued after the interruption, was spoken. The
        // leading dashes and `$(id)` arrive as they were written, neither taken for an option nor
        // run by the shell.
        Assert.Equal("uzun\n--doğru $(id)\nson\n", desk.Read("heard"));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_7, SDL_Keymod.SDL_KMOD_NUM, "7")]
    [InlineData(SDL_Keycode.SDLK_KP_0, SDL_Keymod.SDL_KMOD_NUM, "0")]
    [InlineData(SDL_Keycode.SDLK_KP_9, SDL_Keymod.SDL_KMOD_NUM, "9")]
    [InlineData((SDL_Keycode)'ğ', SDL_Keymod.SDL_KMOD_NONE, "ğ")]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, null)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, null)]
    [InlineData(SDL_Keycode.SDLK_F1, SDL_Keymod.SDL_KMOD_NONE, null)]
    public void Only_printable_keys_type(SDL_Keycode key, SDL_Keymod modifiers, string? text) =>
        Assert.Equal(text, Keyboard.TextOf(key, modifiers));
}
