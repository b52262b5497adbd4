using System.Security.Cryptography;
using System.Text;

namespace Zembo.Desktop;

/// <summary>The folder that holds everything a run stores. One game at a time plays on it.</summary>
internal sealed class Profile
{
    private Profile(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Where the game that has claimed the profile listens.</summary>
    public string PipeName => $"zembo-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Folder)), 0, 8)}";

    private static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zembo");

    /// <param name="folder">Empty is the default profile.</param>
    /// <exception cref="CommandException">The folder cannot be made or written.</exception>
    public static Profile Open(string folder)
    {
        var profile = new Profile(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder is "" ? DefaultFolder : folder)));
        try
        {
            CreatePrivateFolder(profile.Folder);
            File.Create(profile.PathOf(Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return profile;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw profile.Unwritable();
        }
    }

    public static DirectoryInfo CreatePrivateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Null while another game has the profile. The system ends a claim with its process, so none is ever stale.</summary>
    public IDisposable? TryClaim()
    {
        try
        {
            var file = PathOf("lock");
            if (Directory.Exists(file))
                throw InTheWay(file, "the lock that keeps a second game off the profile");
            // Whoever may open the lock may hold it, and keep the player out of the profile.
            var claim = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                claim.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var held = new FileStream(file, claim);
            OwnFile.Close(file);
            return held;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable();
        }
    }

    /// <summary>The profile's own device id, so that two profiles on one machine are two players.</summary>
    /// <param name="copies">Where the id is found when its file is damaged, or changed into the id of another player.</param>
    public string ReadDeviceId(DeviceIdCopies copies, StartupNotices notices, ILogger log)
    {
        var file = PathOf("device-id");
        try
        {
            if (Directory.Exists(file))
                throw InTheWay(file, "the profile's device id");
            if (!File.Exists(file))
                return Keep(file, NewDeviceId());

            // The damaged or changed file stays where it is until the id that replaces it is written, so that a kill loses nothing.
            if (ParseDeviceId(File.ReadAllText(file)) is { } kept)
            {
                if (copies.OfRecord() is not { } recorded || recorded == kept)
                    return kept;

                var replaced = AtomicFile.SetAside(file, copy: true);
                log.LogWarning("The device id is not the one of the player's record. It is kept as {Aside}, and the record's is back", replaced);
                notices.DeviceIdReplaced(replaced);
                return Keep(file, recorded);
            }

            var aside = AtomicFile.SetAside(file, copy: true);
            if (copies.Find() is { } found)
            {
                log.LogWarning("The device id could not be read, is kept as {Aside}, and was found in its copies", aside);
                return Keep(file, found);
            }

            log.LogError("The device id could not be read, is kept as {Aside}, and has no copy: this profile is a new player", aside);
            notices.DeviceIdLost();
            return Keep(file, NewDeviceId());
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw Unwritable();
        }
    }

    public static string? ParseDeviceId(string? text) => Guid.TryParse(text, out var id) ? id.ToString("N") : null;

    private static string NewDeviceId() => Guid.NewGuid().ToString("N");

    private static string Keep(string file, string id)
    {
        AtomicFile.Write(file, Encoding.ASCII.GetBytes(id));
        return id;
    }

    /// <summary>Names what stands where the game keeps its settings, secrets and keys, which every run would otherwise lose.</summary>
    /// <exception cref="CommandException">A folder or file is in the way.</exception>
    public void CheckLayout()
    {
        (string Name, string Belongs)[] stores = [("settings.json", "the game's settings"), ("secrets.bin", "the sign-in")];
        foreach (var (name, belongs) in stores)
        {
            if (Directory.Exists(PathOf(name)))
                throw InTheWay(PathOf(name), belongs);
        }

        if (File.Exists(PathOf("keys")))
            throw InTheWay(PathOf("keys"), "the folder of the keys that encipher the sign-in");
    }

    /// <summary>Names a file or folder that stands where something else belongs.</summary>
    public static CommandException InTheWay(string path, string belongs) =>
        new($"{path} is a {(Directory.Exists(path) ? "folder" : "file")}, where {belongs} belongs. Move it away and start again.");

    private CommandException Unwritable() =>
        new($"The profile folder {Folder} cannot be written. Make it writable, or choose another with --profile DIR.");
}
