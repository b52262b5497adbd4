using System.ComponentModel;
using System.Diagnostics;

namespace Zembo.Desktop;

/// <summary>Starts a program of the system directly. No shell is involved, so an argument is never more than an argument.</summary>
internal static class SystemProgram
{
    /// <summary>Null when the program is not installed.</summary>
    public static Process? TryStart(IReadOnlyList<string> command, bool withInput = false)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(command[0], command.Skip(1))
            {
                CreateNoWindow = true,
                RedirectStandardInput = withInput,
            });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
