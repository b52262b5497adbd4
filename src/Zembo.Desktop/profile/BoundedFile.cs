using System.Text;

namespace Zembo.Desktop;

/// <summary>A file of lines that cannot grow for ever: at its limit it becomes the one older file that is kept.</summary>
internal sealed class BoundedFile
{
    /// <summary>The log holds replies that name the device's id, with which anyone could take the guest's session.</summary>
    private static readonly FileStreamOptions Appending =
        OwnerOnly(new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read });

    private readonly Lock gate = new();
    private readonly string path;
    private readonly long limit;

    public BoundedFile(string path, long limit = 1 << 20)
    {
        (this.path, this.limit) = (path, limit);
        OwnFile.Close(path);
        OwnFile.Close(Older);
    }

    private string Older => Path.ChangeExtension(path, $"old{Path.GetExtension(path)}");

    /// <summary>Safe from any thread. A line that the disk refuses is lost, since the game matters more than its records.</summary>
    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limit)
                    file.MoveTo(Older, overwrite: true);
                using var stream = new FileStream(path, Appending);
                stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception error) when (AtomicFile.IsDiskError(error))
            {
            }
        }
    }

    private static FileStreamOptions OwnerOnly(FileStreamOptions options)
    {
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }
}
