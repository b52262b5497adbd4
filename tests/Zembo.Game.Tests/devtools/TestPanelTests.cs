/*
 * Exercises the test panel's tools, mostly by pressing their buttons and reading the result from
 * the screen, the log, the game's data or the test facilities. Links are covered twice: first the
 * bare reading of the query, then the whole way from the typed link through the box to the page it
 * opens. The games here start at the test panel, and pages are awaited before anything on them is
 * read.
 */
using System.Numerics;

namespace Zembo.Game.Tests;

public sealed class TestPanelTests
{
    /// <summary>
    /// Place counts, not name: with the two items swapped, the id falls back to 0 and the code
    /// becomes the whole second item, "GameId=8". Where no second item carries a code, the result
    /// is 0 and "0".
    /// </summary>
    [Theory]
    [InlineData("https://t.example/?GameId=8&GameCode=ABCD1234&x=1?y", 8, "ABCD1234")]
    [InlineData("https://t.example/?GameCode=A&GameId=8", 0, "GameId=8")]
    [InlineData("https://t.example/?GameId=8&x=1", 0, "0")]
    [InlineData("https://t.example/GameCode?GameId=8", 0, "0")]
    [InlineData("https://t.example/GameId/GameCode", 0, "0")]
    public void A_link_is_read_from_its_first_two_items(string link, int id, string code) =>
        Assert.Equal((id, code), DynamicLinkTestScript.ReadQuery(link));

    [Theory]
    [InlineData("https://t.example/?GameId=1&GameCode=KUPA1923", "GmeId = 1  GameCode=KUPA1923", PageNames.RewardedGameDetail)]
    [InlineData("", "GmeId = 8  GameCode=KUPA1923", PageNames.RewardedGames)]
    [InlineData("/oyna?GameId=1&GameCode=KUPA1923", "geçerli bir adres değil", PageNames.MainMenu)]
    public void The_link_test_opens_the_contest_or_else_the_list(string link, string box, string page)
    {
        using var game = TestGame.AtTestPanel(new Launch { Account = "Deniz" });
        game.Type("Bağlantı", link);
        game.Press("Bağlantıyı aç");
        game.WaitForBox(box);
        game.Press("Tamam");
        game.WaitForPage(page);
        game.Run(2);

        // The field is sought in the whole tree, and exactly one must exist whichever page is
        // showing. Its text must be the code on the contest's page and must not be the code
        // elsewhere.
        var code = game.Host.Screen.Root.Below<InputField>().Single(field => field.SpokenLabel == "Oyun kodu");
        Assert.Equal(page == PageNames.RewardedGameDetail, code.Text == "KUPA1923");
    }

    [Fact]
    public void Eight_taps_count_only_within_five_seconds()
    {
        using var game = TestGame.AtTestPanel();
        Tap(times: 7);
        // With eight taps needed, "3 more" belongs to the fifth, so seven taps log it once.
        Assert.Single(game.Log, "developer panel icin 3 defa daha tikla");
        // Lets the five seconds run out. Seven old and seven new taps make fourteen, yet must not
        // unlock the panel; the single tap afterwards is the eighth of the new series.
        game.Run(5);
        Tap(times: 7);
        Assert.False(DeveloperMenuScript.is_developer);

        Tap(times: 1);
        Assert.Single(game.Log, "artik developer panel acilabilir");

        void Tap(int times)
        {
            for (var tap = 0; tap < times; tap++)
                game.Press("Version");
        }
    }

    [Fact]
    public void The_small_tools_do_their_jobs()
    {
        using var game = TestGame.AtTestPanel();
        game.Press("Etkinlik bağlantısı");
        game.RunUntil(() => game.Sees("DynamicLinkCreator Link olusturuldu : https://short.test/1"));
        Assert.Contains("eventId=1234567890", $"{game.Facilities.Links.Requests.Single()}");

        // Emptying comes before downloading, so that the wait below has bundles to wait for.
        game.Press("Paketleri boşalt");
        Assert.Null(GameData.categoriesBundle);
        game.Press("Etkinlikleri indir");
        game.RunUntil(() => GameData.instance.events!.actives.All(running => running.bundle is not null));

        game.Press("Ekran görüntüsü");
        game.RunUntil(() => game.Facilities.Pictures.Files.Count > 0);
        using var picture = SkiaSharp.SKBitmap.Decode(game.Facilities.Pictures.Files.Single().Value);
        Assert.Equal((540, 675), (picture.Width, picture.Height));

        var marker = game.Find<BezierTest>("Marker");
        marker.positon = 0.4f;
        marker.Translate();
        // The expected place is a share of the parent's size: under a parent 540 wide, x would be
        // -0.17 × 540 = -91.8. Half a unit of rounding is allowed.
        Assert.InRange(Vector2.Distance(new Vector2(-0.17f, 0) * marker.Node.Parent!.Bounds, marker.Node.Position), 0, 0.5f);

        game.Press("Açılışta bildirim kaydı");
        Assert.False(game.Facilities.Push.TokenRegistrationOnInit);

        game.Tap(Key.T);
        game.Step();
        Assert.Equal(100, game.Host.Screen.Root.Below<TestController>().Single().contents.Count);
        // A hundred entries are held, but only three to five panels may exist for them, so panels
        // must not be made one per entry.
        Assert.InRange(game.Host.Screen.Root.Below<TestViewPanel>().Count(), 3, 5);
    }

    [Fact]
    public void The_statistics_open_without_an_account()
    {
        using var game = TestGame.AtTestPanel();
        game.Press("İstatistikler (girişsiz)");
        game.WaitForPage(PageNames.Stats);
        game.Press("Geri");
        game.WaitForPage(PageNames.MainMenu);
    }
}
