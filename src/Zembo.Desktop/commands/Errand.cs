using System.Text.Json;

namespace Zembo.Desktop;

/// <summary>What one start of the program brings to the game: a link to follow, a push message, or nothing.</summary>
internal sealed record Errand(Uri? Link, IReadOnlyList<KeyValuePair<string, string>> Push)
{
    private const string Taken = "taken";

    // The running game may itself have only just been started.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static Errand From(CommandLine line) => line.Words switch
    {
        [] => new Errand(null, line.Push),
        [var word] when WebAddress.Parse(word) is { } link => new Errand(link, line.Push),
        [_] => throw CommandException.Usage("That is neither a command nor an http or https address."),
        _ => throw CommandException.Usage("There are too many arguments."),
    };

    /// <param name="receive">Called on any thread.</param>
    public static LocalPipe Listen(Profile profile, ILogger log, Action<Errand> receive) => new(profile.PipeName, log, text =>
    {
        if (Read(text) is not { } errand)
            return "";

        receive(errand);
        return Taken;
    });

    public void SendTo(Profile profile)
    {
        if (LocalPipe.Ask(profile.PipeName, JsonSerializer.Serialize(this), Patience).GetAwaiter().GetResult() != Taken)
            throw new CommandException($"The profile {profile.Folder} is in use by a game that does not answer.");
    }

    private static Errand? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Errand>(text) is { Push: not null } errand ? errand : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
