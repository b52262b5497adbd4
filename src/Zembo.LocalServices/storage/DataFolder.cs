using System.Runtime.Versioning;

namespace Zembo.LocalServices.Storage;

/// <summary>
/// The folder of the database. It holds every player's device id, with which anyone can take that guest's session, so it and its
/// files are the user's alone.
/// </summary>
public static class DataFolder
{
    public const string DatabaseName = "zembo.db";

    const UnixFileMode UsersOwn = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    static readonly (string Suffix, string Belongs)[] Beside =
    [
        ("", "the local services' database"), ("-wal", "a journal of that database"), ("-shm", "a journal of that database"),
        ("-lock", "the lock that keeps other services off that database"),
    ];

    /// <summary>The database's path, past a link that stands in its place, for SQLite keeps its journals beside the file itself.</summary>
    public static string DatabaseIn(string folder) => Real(Path.Combine(Path.GetFullPath(folder), DatabaseName));

    static string Real(string path) =>
        new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;

    /// <summary>Makes the folder, as the user's alone, and then <see cref="Check"/>s it.</summary>
    /// <exception cref="IOException">The message names the path and what is wrong with it.</exception>
    public static void Prepare(string folder)
    {
        folder = Path.GetFullPath(folder);
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else if (!Path.Exists(folder))
                Directory.CreateDirectory(folder, UsersOwn);
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(folder, error);
        }

        Check(folder);
    }

    /// <summary>
    /// Closes a folder that others may read, with the database's files, and names what keeps the database from being written. A
    /// folder that is not there yet is left to <see cref="Prepare"/>.
    /// </summary>
    /// <exception cref="IOException">The message names the path and what is wrong with it.</exception>
    public static void Check(string folder)
    {
        folder = Path.GetFullPath(folder);
        if (File.Exists(folder))
            throw InTheWay(folder, "the folder of the local services' data");
        if (!Directory.Exists(folder))
            return;

        try
        {
            if (!OperatingSystem.IsWindows())
                CloseToOthers(folder);

            var database = DatabaseIn(folder);
            foreach (var (suffix, belongs) in Beside)
            {
                if (Directory.Exists(database + suffix))
                    throw InTheWay(database + suffix, belongs);
            }

            if (File.Exists(database) && File.GetAttributes(database).HasFlag(FileAttributes.ReadOnly))
                throw new IOException($"The database {database} is read-only. Make it writable and start again.");
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            if (File.Exists(database))
                new FileStream(database, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(folder, error);
        }
    }

    static IOException Unwritable(string folder, Exception error) =>
        new($"The folder {folder} of the local services' data cannot be written: {error.Message}", error);

    static IOException InTheWay(string path, string belongs) =>
        new($"{path} is a {(Directory.Exists(path) ? "folder" : "file")}, where {belongs} belongs. Move it away and start again.");

    /// <summary>
    /// Takes the group's and others' rights away from the folder and the database's files. A folder that holds anything else is
    /// someone's shared place, such as a home or a temporary folder, and is refused rather than closed.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    static void CloseToOthers(string folder)
    {
        var own = Directory.GetFileSystemEntries(folder, DatabaseName + "*");
        if (IsOpen(folder) && Directory.EnumerateFileSystemEntries(folder).Count() > own.Length)
        {
            throw new IOException(
                $"The folder {folder} can be read by other users of this machine, and holds more than the local services' data. " +
                "It would show them every player's device id; choose a folder for the services alone.");
        }

        foreach (var path in own.Prepend(folder))
        {
            if (!IsOpen(path))
                continue;

            try
            {
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & UsersOwn);
            }
            catch (UnauthorizedAccessException error)
            {
                throw new IOException(
                    $"{path} can be read by other users of this machine and is not yours to close. " +
                    "It would show them every player's device id; choose a folder of your own.", error);
            }
        }
    }

    [UnsupportedOSPlatform("windows")]
    static bool IsOpen(string path) => Path.Exists(Real(path)) && (File.GetUnixFileMode(path) & ~UsersOwn) != 0;
}
