/*
 * Sorts the arguments into words, settings and push entries in one pass over a queue, from which
 * an option without an inline value takes the next argument. Malformed or unknown options end in a
 * usage CommandException, while words are kept in order and unchecked.
 */
namespace Zembo.Desktop;

/// <summary>The program's arguments: plain words, <c>--key value</c> settings and <c>--push key=value</c> entries.</summary>
internal sealed record CommandLine(
    IReadOnlyList<string> Words,
    IReadOnlyDictionary<string, string?> Options,
    IReadOnlyList<KeyValuePair<string, string>> Push,
    bool WantsHelp)
{
    public static CommandLine Parse(params string[] arguments)
    {
        var words = new List<string>();
        var options = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var push = new List<KeyValuePair<string, string>>();
        // Looked for before anything is parsed, so help wins even beside arguments that would
        // fail.
        if (arguments.Any(argument => argument is "--help" or "-h"))
            return new CommandLine(words, options, push, WantsHelp: true);

        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            if (!argument.StartsWith("--", StringComparison.Ordinal))
            {
                words.Add(argument);
                continue;
            }

            // Only the first = splits: --push=a=b gives push and a=b, which splits again into a
            // and b.
            var (key, value) = Split(argument[2..]) ?? new(argument[2..], TakeValue(argument, rest));
            if (key == "push")
                push.Add(Split(value) ?? throw CommandException.Usage("--push takes key=value."));
            else if (SettingKey.All.Any(known => known.Name.Equals(key, StringComparison.OrdinalIgnoreCase)))
                options[key] = value;
            else
                throw CommandException.Usage($"There is no setting --{key}.");
        }

        return new CommandLine(words, options, push, WantsHelp: false);
    }

    /// <summary>
    /// A value that itself starts with -- is refused here, but passes when written inline, as in
    /// --key=--value.
    /// </summary>
    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw CommandException.Usage($"{option} needs a value.");

    private static KeyValuePair<string, string>? Split(string pair) =>
        pair.Split('=', 2) is [{ Length: > 0 } key, var value] ? new(key, value) : null;
}
