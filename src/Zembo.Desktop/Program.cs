/*
 * Parses the arguments, runs the chosen command and returns 0; a CommandException becomes one line
 * on standard error and its own exit code.
 */
namespace Zembo.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] arguments)
    {
        try
        {
            var line = CommandLine.Parse(arguments);
            if (line.WantsHelp)
                Console.Write(Help.Text());
            else
                Command.Dispatch(line);
            return 0;
        }
        catch (CommandException refusal)
        {
            Console.Error.WriteLine($"zembo: {refusal.Message}");
            return refusal.ExitCode;
        }
    }
}
