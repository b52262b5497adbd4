using System.Collections.Concurrent;

namespace Zembo.Desktop;

/// <summary>What went wrong with the player's files, held until the game can say it, in the game's words.</summary>
internal sealed class StartupNotices : IStartupNotices
{
    private readonly ConcurrentQueue<string> pending = new();

    /// <summary>Any thread may add.</summary>
    public void DatabaseSetAside(string aside) => pending.Enqueue(
        $"Puanlarının ve oyunlarının kayıtlı olduğu dosya bozulmuştu, bu yüzden oyun yeni bir kayıtla açıldı. Eski dosya şurada duruyor:\n{aside}");

    public IReadOnlyList<string> Take()
    {
        var taken = new List<string>();
        while (pending.TryDequeue(out var notice))
            taken.Add(notice);
        return taken;
    }
}
