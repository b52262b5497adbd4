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
            return new FileStream(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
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
    public string ReadDeviceId()
    {
        var file = PathOf("device-id");
        try
        {
            if (!File.Exists(file) || !Guid.TryParse(File.ReadAllText(file), out var id))
                AtomicFile.Write(file, Encoding.ASCII.GetBytes((id = Guid.NewGuid()).ToString("N")));
            return id.ToString("N");
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw Unwritable();
        }
    }

    private CommandException Unwritable() =>
        new($"The profile folder {Folder} cannot be written. Make it writable, or choose another with --profile DIR.");
}
