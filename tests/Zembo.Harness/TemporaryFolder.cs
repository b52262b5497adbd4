/*
 * Makes a uniquely named temporary folder and deletes it, contents included, on disposal.
 */
namespace Zembo.Harness;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("zembo-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
