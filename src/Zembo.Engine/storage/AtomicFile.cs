namespace Zembo.Engine;

public static class AtomicFile
{
    /// <summary>Writes an owner-only file, in a folder made the owner's alone, so that a kill at any moment leaves the old contents or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        // Whoever may write in the folder may lay a link where the temporary file goes.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        else
            Directory.CreateDirectory(Path.GetDirectoryName(path)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var file = new FileStream(temporary, options))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a file or folder that does not read to the first free name beside it, where nothing overwrites it.</summary>
    /// <param name="copy">Leaves a file in its place too, for a caller that then writes over it.</param>
    /// <returns>The name it is kept under.</returns>
    public static string SetAside(string path, bool copy = false)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        if (copy)
            File.Copy(path, aside);
        else if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the error is one that a missing, full, locked or read-only disk gives.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
