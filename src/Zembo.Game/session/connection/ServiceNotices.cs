namespace Zembo.Game;

/// <summary>What several features say when the game service cannot serve them.</summary>
public static class ServiceNotices
{
    public const string LoadFailed = "Üzgünüz! İçerik yüklenemedi. \nLütfen daha sonra tekrar dene…";

    public static void ShowMaintenance() =>
        MessageBox.Tell(InternetChecker.disconnectImage, "Şu anda bakımdayız.\nLütfen daha sonra tekrar deneyin.", "Kapat");
}
