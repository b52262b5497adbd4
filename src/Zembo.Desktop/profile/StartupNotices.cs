using System.Collections.Concurrent;

namespace Zembo.Desktop;

/// <summary>What went wrong with the player's files, held until the game can say it, in the game's words.</summary>
internal sealed class StartupNotices : IStartupNotices
{
    private readonly ConcurrentQueue<string> pending = new();

    private const string SignedOut =
        "Giriş bilgilerin okunamadığı için hesabından çıkış yapıldı. Yeniden giriş yaptığında her şeyin geri gelir.";

    /// <summary>Any thread may add.</summary>
    public void DatabaseSetAside(string aside) => pending.Enqueue(
        "Puanlarının ve oyunlarının kayıtlı olduğu dosya bozulmuştu, bu yüzden oyun yeni bir kayıtla açıldı. " +
        $"Eski dosya şurada duruyor:\n{aside}");

    /// <summary>What the journal held before its damage is kept, and so is all that had reached the database itself.</summary>
    /// <param name="lost">Null when the journal does not read enough to count.</param>
    public void JournalSetAside(string aside, int? lost) => pending.Enqueue(
        "Puanlarının ve oyunlarının kayıtlı olduğu dosyanın yanındaki günlük dosyası bozulmuştu. " +
        (lost is { } count ? $"Son {count} kayıt işlemi okunamadı ve eksik; ondan öncekiler yerinde. " : "Son kayıt işlemlerinden bazıları eksik olabilir. ") +
        $"Bozuk dosyanın bir kopyası şurada duruyor:\n{aside}");

    /// <summary>The reason names the file and what is wrong with it, in the words of the program's own messages.</summary>
    public void ServicesCannotStart(string reason) => pending.Enqueue(
        $"Puanlarını ve oyunlarını kaydeden yerel sunucu başlatılamadı, bu yüzden oyun sunucuya bağlanamıyor:\n{reason}");

    public void DeviceIdReplaced(string aside) => pending.Enqueue(
        "Bu cihazın oyuncu kimliği dosyası değişmiş, başka bir oyuncunun kimliğini gösteriyordu. Kayıtlı oyuncunla devam ediyorsun; " +
        $"dosyadaki kimlik şurada duruyor:\n{aside}");

    public void DeviceIdLost() => pending.Enqueue(
        "Bu cihazın oyuncu kimliği okunamadı ve hiçbir kopyası bulunamadı, bu yüzden yeni bir oyuncu olarak başladın. " +
        "Bir hesabın varsa, çıkış yapıp yeniden giriş yaptığında ilerlemene dönersin.");

    /// <summary>Either file alone still shows whether the player was signed in.</summary>
    public void StoresRead(KeyValueStore settings, KeyValueStore secrets)
    {
        var notice = (settings.SetAsideAs, secrets.SetAsideAs) switch
        {
            (not null, not null) => "Oyun ayarların ve giriş bilgilerin okunamadı. " +
                "Bir hesaba giriş yapmıştıysan, yeniden giriş yaptığında her şeyin geri gelir.",
            (not null, _) when secrets.GetString(SSOData.TokenKey) is not "" => SignedOut,
            (_, not null) when settings.GetString(SSOData.IdKey) is not "" => SignedOut,
            ({ } aside, _) => $"Oyun ayarların okunamadığı için baştan kuruldu. Eski dosya şurada duruyor:\n{aside}",
            _ => null,
        };
        if (notice is not null)
            pending.Enqueue(notice);
    }

    public IReadOnlyList<string> Take()
    {
        var taken = new List<string>();
        while (pending.TryDequeue(out var notice))
            taken.Add(notice);
        return taken;
    }
}
