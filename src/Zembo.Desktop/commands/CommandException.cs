namespace Zembo.Desktop;

/// <summary>Ends the program with one line that tells the user why.</summary>
internal sealed class CommandException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;

    public static CommandException Usage(string message) => new($"{message} See zembo --help.", exitCode: 2);
}
