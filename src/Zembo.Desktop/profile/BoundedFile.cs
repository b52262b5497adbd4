namespace Zembo.Desktop;

/// <summary>A file of lines that cannot grow for ever: at its limit it becomes the one older file that is kept.</summary>
internal sealed class BoundedFile(string path, long limit = 1 << 20)
{
    private readonly Lock gate = new();

    /// <summary>Safe from any thread. A line that the disk refuses is lost, since the game matters more than its records.</summary>
    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limit)
                    file.MoveTo(Path.ChangeExtension(path, $"old{file.Extension}"), overwrite: true);
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception error) when (AtomicFile.IsDiskError(error))
            {
            }
        }
    }
}
