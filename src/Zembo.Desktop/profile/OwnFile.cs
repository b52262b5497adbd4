namespace Zembo.Desktop;

/// <summary>The profile's files and folders are made the user's alone; these close those that an earlier build left open to others.</summary>
internal static class OwnFile
{
    private const UnixFileMode Others = ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    /// <summary>A file or folder that is missing, or not the user's to change, is left as it is.</summary>
    public static void Close(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            if (Path.Exists(path) && File.GetUnixFileMode(path) is var mode && (mode & Others) != 0)
                File.SetUnixFileMode(path, mode & ~Others);
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
        }
    }
}
