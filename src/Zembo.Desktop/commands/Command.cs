namespace Zembo.Desktop;

/// <summary>Something that the program can be told to do.</summary>
/// <param name="Name">The first word of the command line.</param>
/// <param name="Run">Gets the words after the name, and fails with a <see cref="CommandException"/>.</param>
internal sealed record Command(string Name, string Arguments, string Summary, Action<CommandLine> Run)
{
    private static readonly Command Play =
        new("", "[ADDRESS] [--push key=value]...", "play; a link or a push message goes to the profile's running game", PlayCommand.Run);

    public static IReadOnlyList<Command> All { get; } =
    [
        Play,
        new("serve", "", "run the local services without a window", ServeCommand.Run),
        new("import-questions", "ADDRESS", "turn the question sheet's tab-separated export into source code", ImportCommand.Run),
    ];

    public static void Dispatch(CommandLine line)
    {
        if (All.FirstOrDefault(command => command.Name == line.Words.FirstOrDefault()) is { } named)
            named.Run(line with { Words = [.. line.Words.Skip(1)] });
        else
            Play.Run(line);
    }
}
