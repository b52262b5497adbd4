/*
 * Checks the command line for import-questions, then lets QuestionsReader read from the given
 * address with the configured projectData.
 */
namespace Zembo.Desktop;

/// <summary>Turns the question sheet's published export into a source file.</summary>
internal static class ImportCommand
{
    public static void Run(CommandLine line)
    {
        // No word, a second word, an unusable address or a pushed value ends here, before any
        // settings are read.
        if (line.Words is not [var word] || WebAddress.Parse(word) is not { } url || line.Push.Count > 0)
            throw CommandException.Usage("import-questions takes one http or https address.");

        var reader = new QuestionsReader(url, new Settings(line).Desktop.projectData, Console.Out, Console.Error);
        reader.StartReading();
    }
}
