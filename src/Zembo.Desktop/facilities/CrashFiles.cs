using System.Runtime.InteropServices;
using System.Text;

namespace Zembo.Desktop;

/// <summary>Keeps the latest errors that no code caught in the profile, a file each. Nothing leaves the machine.</summary>
internal sealed class CrashFiles : ICrashReports
{
    public const int Kept = 20;

    private readonly string folder;
    private readonly string appVersion;

    private readonly Lock gate = new();
    private readonly HashSet<string> reported = [];
    private string userId = "";

    public CrashFiles(string folder, string appVersion)
    {
        (this.folder, this.appVersion) = (folder, appVersion);
        OwnFile.Close(folder);
    }

    public void SetUserId(string id) => userId = id;

    /// <summary>Safe from any thread. A fault that returns on every frame is written once.</summary>
    public void Write(Exception error)
    {
        lock (gate)
        {
            if (!reported.Add($"{error.GetType()}{error.StackTrace ?? error.Message}"))
                return;

            var now = DateTime.UtcNow;
            var name = FormattableString.Invariant($"{now:yyyyMMdd-HHmmss}-{reported.Count:000}.txt");
            var report = $"time: {now:O}\nversion: {appVersion}\nsystem: {RuntimeInformation.OSDescription}\nuser: {userId}\n\n{error}\n";
            try
            {
                AtomicFile.Write(Path.Combine(folder, name), Encoding.UTF8.GetBytes(report));
                foreach (var old in Directory.GetFiles(folder).OrderDescending(StringComparer.Ordinal).Skip(Kept))
                    File.Delete(old);
            }
            catch (Exception failure) when (AtomicFile.IsDiskError(failure))
            {
                // The error is in the log as well.
            }
        }
    }
}
