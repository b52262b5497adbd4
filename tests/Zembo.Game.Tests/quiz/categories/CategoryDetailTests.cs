/*
 * Covers the category page: its success rate, top list, titles, loading failures, the start of a
 * game and the carousel of categories. Results and rivals are recorded before the page is opened,
 * because it shows what it loads at that moment. The failure tests replace or refuse network
 * replies and check where the player ends up, while the carousel test builds its own scroll view
 * and adds it to the open page.
 */
namespace Zembo.Game.Tests;

public sealed class CategoryDetailTests
{
    private const string Play = "CategoryDetails/Play";

    /// <summary>
    /// One of three is 33.3 percent and becomes 34, while three of ten stays 30. No games at all
    /// give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 34)]
    [InlineData(3, 10, 30)]
    public void The_rate_is_rounded_up_unless_it_is_whole(int correct, int total, int rate) =>
        Assert.Equal(rate, new StatsData { correct = correct, total = total }.Rate);

    /// <summary>
    /// The star marks the player's own row. At most four rows fit: with six rivals and a low score
    /// the player is seventh, so the last row shows rank 7 in place of rank 4. A player without a
    /// recorded game gets no row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(2, 0, "1 2")]
    [InlineData(6, 135, "1 2* 3 4")]
    [InlineData(6, 5, "1 2 3 7*")]
    public void The_top_list_always_has_room_for_the_player(int rivals, int correct, string ranks)
    {
        using var game = TestGame.AtMainMenu();
        game.AddRivals(rivals);
        if (correct > 0)
            game.RecordGame(category: 8, correct);
        game.OpenCategory("Karışık");

        var rows = game.Find("CategoryDetails").Below<PlayerRow>().Where(row => row.Active);
        Assert.Equal(ranks, string.Join(' ', rows.Select(row => row.Index.Text + (row.IsOwn ? "*" : ""))));
        Assert.Equal(rivals == 0, game.Sees("Henüz kimse oynamadı."));
    }

    /// <summary>
    /// The titles need 25, 100 and 250 right answers. With 40, the second bar is filled from 25
    /// onwards, (40 - 25) / (100 - 25) = 0.2, and 100 - 40 leaves 60 to go. Counts stop at each
    /// title's goal, so 260 reads 250/250.
    /// </summary>
    [Theory]
    [InlineData(40, "25/25 40/100 250", 0.2f, "\"Vezir\" unvanını alabilmek için\n60 soru daha bil!")]
    [InlineData(260, "25/25 100/100 250/250", 1, "Tebrikler, bu kategorideki bütün unvanları kazandın.")]
    public void Titles_show_the_way_to_the_next(int correct, string counts, float secondFill, string hint)
    {
        using var game = TestGame.AtMainMenu();
        game.RecordGame(category: 3, correct);
        game.OpenCategory("Tarih");

        Assert.Equal(counts, string.Join(' ', Enumerable.Range(0, 3).Select(tier => game.Text($"Item_{tier}_bar/Text"))));
        Assert.Equal(secondFill, game.Find<Shape>("Item_1_bar/Value").FillAmount);
        Assert.True(game.Sees(hint));
    }

    /// <summary>
    /// An empty object, text that is not JSON and a list holding an empty item must all end in the
    /// same error box, not in a half-filled page.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("<html>")]
    [InlineData("""{"leaderboard":[],"hasItems":true,"items":[{}]}""")]
    public void A_detail_that_does_not_load_leads_back_to_the_menu(string reply)
    {
        using var game = TestGame.AtMainMenu();
        game.Network.Fail("/categoryGetLeaderboard", Fault.Reply(reply));
        game.OpenCategories();
        game.Press("Tarih");
        game.WaitForBox("İçerik yüklenemedi");
        game.Press(" Tekrar Dene ");
        game.WaitForPage(PageNames.MainMenu);
    }

    [Fact]
    public void A_detail_that_fails_after_the_player_has_backed_out_leaves_the_menu_alone()
    {
        using var game = TestGame.AtMainMenu();
        game.Network.Fail("/categoryGetLeaderboard");
        game.OpenCategories();
        game.Press("Tarih");
        game.RunUntil(() => !game.IsLoading);
        // Escape falls between the end of loading and the error box. The two seconds run later
        // would reveal a box that still opened over the menu.
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
        game.Run(2);
        Assert.Equal((PageNames.MainMenu, null), (game.Page, game.Box));
    }

    [Fact]
    public void A_start_is_tried_three_times_before_the_player_is_asked()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenCategory("Tarih");
        game.Network.Fail("/categoryNewGame", times: 8);
        game.Press(Play);
        // Escape must not leave the page while a start is under way, which the page check below
        // confirms.
        game.Tap(Key.Escape);
        game.WaitForBox("İçerik yüklenemedi");
        Assert.Equal((3, PageNames.CategoryDetails), (game.Network.SentTo("/categoryNewGame").Count, game.Page));

        game.Press("Vazgeç");
        game.Press(Play);
        game.WaitForBox("İçerik yüklenemedi");
        game.Press("Tekrar\nDene");
        game.WaitForQuestion();
        // Eight failures use up three requests for the first press, three for the second and two
        // of the retry. The ninth succeeds, and only that one counts as a game played.
        Assert.Equal((9, 1), (game.Network.SentTo("/categoryNewGame").Count, CategoryController.gamePlayCount));
    }

    [Fact]
    public void The_carousel_settles_on_a_tile_and_the_page_follows()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenCategory("Tarih");
        var categories = CategoryController.instance.mainCategoriesHeader!.categories;
        var scroll = new ScrollView(Axis.Horizontal) { SnapStep = 300 }.Sized(900, 300);
        // Tiles are named by category code, which is how the check at the end finds the one for
        // "Spor".
        scroll.Content.With(categories.Select(category => new Shape().Named(category.code).Sized(200)));
        var carousel = scroll.AddComponent(new CategoryAnimation { scrollRect = scroll });
        carousel.SetCategories(categories, categories[1]);
        game.Find("CategoryDetails").Add(scroll);
        // Waiting for "Bilim", the category given as the selection, makes sure the later change
        // comes from MoveTo.
        game.RunUntil(() => game.Text("Category Name") == "Bilim");

        carousel.MoveTo("Spor");
        game.RunUntil(() => game.Text("Category Name") == "Spor");
        // The chosen tile must rest in the middle of the view, to within one unit.
        Assert.Equal(scroll.WorldPosition.X, scroll.Content.Find("Spor").WorldPosition.X, 1f);
    }
}
