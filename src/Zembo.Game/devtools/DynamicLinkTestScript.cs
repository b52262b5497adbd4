using System.Globalization;

namespace Zembo.Game;

/// <summary>Tries a prize contest's link by hand. It does not listen to the links that the game receives.</summary>
public sealed class DynamicLinkTestScript : Component
{
    private const string TestEventId = "1234567890";
    private const string NoCode = "0";

    public string testUrl = "https://test.zembo.example/?GameId=8&GameCode=KUPA1923";

    public string deeplinkURL { get; private set; } = "";

    public static void DynamicLinkTest() => GameLinkCreator.instance.GenerateLinkForEvent(TestEventId, GameCreatedWithLink);

    public static void GameCreatedWithLink(string url) => Log.Info($"DynamicLinkCreator Link olusturuldu : {url}");

    /// <summary>The contest and its code from the first two items of the query; 0 and "0" for what is not there.</summary>
    public static (int Id, string Code) ReadQuery(string url)
    {
        var namesBoth = url.Contains("GameId", StringComparison.Ordinal) && url.Contains("GameCode", StringComparison.Ordinal);
        if (!namesBoth || url.Split('?') is not [_, var query, ..] || query.Split('&') is not [var first, var second, ..])
            return (0, NoCode);

        return (int.TryParse(first.Replace("GameId=", ""), CultureInfo.InvariantCulture, out var id) ? id : 0,
            second.Replace("GameCode=", ""));
    }

    public void onDeepLinkActivated(string url) => OpenFromURLAsync(url).Forget();

    public async Task OpenFromURLAsync(string url)
    {
        url = url.Length == 0 ? testUrl : url;
        await Wait.Milliseconds(1000);
        await Wait.Until(() => PagesController.existing is not null);
        await Wait.Milliseconds(500);

        deeplinkURL = url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.IsFile)
        {
            Log.Error($"The link is no absolute address: {url}");
            MessageBox.Tell(InternetChecker.disconnectImage, "Bu bağlantı geçerli bir adres değil.", "Tamam", isError: true);
            return;
        }

        var (id, code) = ReadQuery(url);
        Open(id, code);
        MessageBox.Tell(SettingsController.loginSprite, $"Dinamik Linkten EventId Alındı : GmeId = {id}  GameCode={code}", "Tamam");
        Log.Info(url);
    }

    private static void Open(int id, string code)
    {
        var hub = RewardedGameController.instance;
        if (GameData.instance.rewardedDictionary.TryGetValue(id, out var contest))
        {
            Log.Info("dynamiclink rewarded gameid mevcut");
            if (code != NoCode)
                hub.gamecode_from_deeplink = code;
            hub.ShowEventDetail(contest);
        }
        else
        {
            Log.Info("dynamiclink rewarded gameid mevcut degil");
            PagesController.instance.SwitchTo(PageNames.RewardedGames);
        }
    }
}
