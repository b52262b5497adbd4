/*
 * Checks the category list by playing a whole game, from the main menu to the list, a category's
 * details and back. A test starts a TestGame, bends its network replies, stored settings or static
 * state, then presses nodes by name and reads what the pages show. Back returns from a details
 * page to the list, so a test can visit several categories in a row. Tests that change the
 * catalogue's reply begin at Start, because the reply must be set up before the game asks for it.
 */
namespace Zembo.Game.Tests;

public sealed class CategoryListTests
{
    [Fact]
    public void Any_catalogue_is_drawn_in_its_own_order_however_large()
    {
        using var game = TestGame.Start();
        game.Network.Edit("/getHeaders", json =>
        {
            var catalogue = Json.Read<Headers>(json)!;
            // Only the first group is reversed, so the eight main tiles must come out as 87654321
            // if the list follows the data and does no sorting of its own.
            Array.Reverse(catalogue.headers[0].categories);
            catalogue.headers = [.. catalogue.headers, .. Enumerable.Range(1, 12).Select(Group)];
            return Json.Write(catalogue);
        });
        game.OpenCategories();

        Assert.Equal("87654321", string.Concat(game.Find("MainCategories").Children.Select(tile => tile.Name)));
        // Group 12 covers the ids from 1200 on, 25 of them, so 1224 is the last category of the
        // last group and proves the whole list was built.
        game.OpenCategory("Konu 1224");

        static Header Group(int number) => new($"Grup {number}", number, 0)
        {
            categories = [.. Enumerable.Range(100 * number, 25).Select(id => new CategoryData { id = 12, name = $"Konu {id}", code = $"{id}" })],
        };
    }

    [Fact]
    public void A_new_category_is_marked_and_counted_until_it_is_opened()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenCategories();
        Assert.Equal(["Uzay", "İcatlar"], Marked());
        Assert.Equal("2", game.Text("New Text"));

        game.OpenCategory("Uzay");
        Assert.Equal(["İcatlar"], Marked());
        Assert.Equal("1", game.Text("New Text"));

        IEnumerable<string> Marked() => game.Find("Categories").Below<CategoryTile>().Where(tile => tile.IsNew).Select(tile => tile.Category.name);
    }

    [Fact]
    public void Favourites_are_limited_to_ten_and_lose_what_left_the_catalogue()
    {
        using var game = TestGame.AtMainMenu();
        // Twelve entries are stored, but 99 and x match no category. The ten that remain fill the
        // limit, so adding Uzay is refused.
        game.Host.Settings.SetString("favoriteCategories", "11,99,x,13,14,15,21,22,23,24,31,32");
        game.OpenCategory("Uzay");
        game.Press("Favorite");
        Assert.Equal("Favori sayısı\n10'dan\nfazla olamaz", game.Text("Favorite Text"));

        Back(game);
        // Favourite tiles are named from zero, so 1 is the second favourite, id 13. Removing it
        // leaves nine, and Uzay, id 12, then fits at the end.
        game.OpenCategory("Favorites/Scroll View/Viewport/Content/1");
        game.Press("Favorite");
        Back(game);
        game.OpenCategory("Uzay");
        game.Press("Favorite");
        Assert.Equal("11,14,15,21,22,23,24,31,32,12", game.Host.Settings.GetString("favoriteCategories"));

        Back(game);
        game.OpenCategory("Tarih");
        Assert.False(game.Find("Favorite").Active);
    }

    [Fact]
    public void Notifications_are_asked_for_on_the_fifth_showing_only()
    {
        using var game = TestGame.AtMainMenu();
        game.Host.Settings.SetFlag("isPushPanelShow", false);
        for (var showing = 1; showing <= 6; showing++)
        {
            // Clearing the flag before each opening gives the six rounds the same start, so only
            // the number of showings can decide. The sixth round proves the question does not come
            // back.
            game.Host.Settings.SetFlag("push", false);
            game.OpenCategories();
            Assert.Equal(showing == 5, game.Box is not null);
            if (showing == 5)
                game.Press("Hayır");
            game.Press("Geri");
        }
    }

    [Fact]
    public void A_catalogue_still_on_its_way_is_waited_for_and_only_a_failed_one_is_offered_again()
    {
        using var game = TestGame.Start();
        game.Network.Fail("/getHeaders", Fault.Hang, times: 1);
        game.WaitForPage(PageNames.MainMenu);
        // Play must be pressed while the request is still hanging; otherwise the test would meet a
        // finished or failed catalogue.
        game.RunUntil(() => game.Network.Hanging > 0, seconds: 5);
        game.Press("Play Button");
        game.Run(1);

        Assert.Null(game.Box);
        Assert.True(Loading.instance.isOpen);
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");
        game.Press("Play Button");
        game.WaitForBox("İçerik yüklenirken");
        game.Press(" Tekrar Dene ");
        game.WaitForPage(PageNames.MainMenu);
        game.Press("Play Button");
        game.WaitForPage(PageNames.Categories);
    }

    [Fact]
    public void A_missing_catalogue_or_bundle_is_fetched_again_and_maintenance_keeps_the_list_closed()
    {
        using var game = TestGame.Start();
        // Without a times limit the empty reply is repeated until Heal, so the game's own retries
        // cannot mend the catalogue first.
        game.Network.Fail("/getHeaders", Fault.Reply("{}"));
        game.WaitForPage(PageNames.MainMenu);
        game.Run(2);
        game.Network.Heal();
        Retry();
        Assert.True(CategoryController.instance.isInitialized);

        game.Host.Bundles.UnloadAll();
        Retry();
        // Getting the placeholder back would mean the bundle is still missing, even though the
        // catalogue is there.
        Assert.NotSame(CategoryController.instance.placeHolder, CategoryController.GetSprite("uzay"));

        GameData.isMaintenance = true;
        game.Press("Play Button");
        game.WaitForBox("bakımdayız");
        game.Run(2);
        Assert.Equal(PageNames.MainMenu, game.Page);

        void Retry()
        {
            game.Press("Play Button");
            game.WaitForBox("İçerik yüklenirken");
            game.Press(" Tekrar Dene ");
            game.WaitForPage(PageNames.MainMenu);
        }
    }

    [Fact]
    public void A_gated_group_asks_a_guest_after_the_free_plays_and_can_be_skipped()
    {
        using var game = TestGame.AtMainMenu();
        // Three plays still open the gated group directly; the fourth brings up the login box,
        // which Atla passes.
        CategoryController.gamePlayCount = 3;
        game.OpenCategory("Müzik");
        Back(game);

        CategoryController.gamePlayCount = 4;
        game.Press("Müzik");
        game.WaitForBox("ücretsiz giriş yap");
        game.Press("Atla");
        game.WaitForPage(PageNames.CategoryDetails);
    }

    [Theory]
    [InlineData("muzik", PageNames.CategoryDetails)]
    [InlineData("yok", PageNames.Categories)]
    public void A_pushed_category_waits_for_the_catalogue(string code, string page)
    {
        using var game = TestGame.Start();
        // The push arrives right after the start, before any page is awaited. A known code ends on
        // its details, an unknown one on the list.
        PushController.testme(code);
        game.WaitForPage(page);
    }

    private static void Back(TestGame game)
    {
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.Categories);
    }
}
