using SkiaSharp;

namespace Zembo.Game.Tests;

public sealed class SharingTests
{
    [Fact]
    public void A_result_is_saved_at_full_size_from_a_small_window()
    {
        using var game = TestGame.AtMainMenu();
        game.Host.Screen.Resize(450, 900);
        game.Play();
        game.AnswerCorrectly(times: 7);
        game.FinishCategoryGame();
        game.Press("Paylaş");
        game.WaitForPage(PageNames.ShareSheet);

        // The first save fails on purpose, to show that the sheet stays usable and the same button
        // works afterwards.
        game.Facilities.Pictures.Fails = true;
        game.Press("Resmi Kaydet");
        game.WaitForBox("Resim kaydedilemedi.");
        game.Run(0.5);
        game.Press("Kapat");
        game.Facilities.Pictures.Fails = false;
        game.Press("Resmi Kaydet");
        game.WaitForBox("pictures/1.png");

        using var picture = SKBitmap.Decode(game.Facilities.Pictures.Files["pictures/1.png"]);
        // The picture has its own fixed size whatever the window measures, and taking it must
        // leave the window at 450 by 900 and the card hidden.
        Assert.Equal((1080, 1350), (picture.Width, picture.Height));
        Assert.Equal("Tarih kategorisinde\n7 doğru cevap verdin.", game.Text("Objects/InfoText"));
        Assert.Equal(new SKSizeI(450, 900), game.Host.Screen.Pixels);
        Assert.False(ShareController.instance.categoryGameShare.Active);
    }

    [Fact]
    public void A_card_that_cannot_be_written_leaves_nothing_on_screen()
    {
        using var game = TestGame.AtMainMenu();
        game.Facilities.Pictures.Fails = true;
        // Loading is already showing when the share begins, so the failing path has to take it
        // down as well as the card.
        Loading.Show();
        ShareController.instance.ShareEventGame("Anadolu", null, new LeaderboardItem());
        game.WaitForBox("Resim kaydedilemedi.");
        game.Press("Kapat");
        game.Run(0.5);

        Assert.False(game.IsLoading || game.Sees("etkinliğini tamamladın"));
    }

    [Fact]
    public void A_text_is_copied_only_when_the_player_chooses_to()
    {
        using var game = TestGame.AtMainMenu();
        var request = new ShareRequest("Davet", "Haydi gel");
        var cancelled = ShareSheet.instance.Share(request);
        game.Tap(Key.Escape);
        Assert.Equal((ShareResult.NotShared, ""), (game.Await(cancelled).Result, game.Host.Platform.Clipboard));

        var copied = ShareSheet.instance.Share(request);
        game.Press("Kopyala");
        Assert.Equal((ShareResult.Shared, "Haydi gel"), (game.Await(copied).Result, game.Host.Platform.Clipboard));
    }

    [Fact]
    public void The_review_prompt_waits_for_an_open_pop_up_and_leads_to_the_store()
    {
        using var game = TestGame.AtMainMenu();
        AvatarBoxController.instance.OpenAvatarBox("Tarih", "tarih_1");
        // The prompt cannot be awaited yet, because it holds back until the avatar box is closed;
        // awaiting it here would never return.
        var review = InAppReviewController.instance.InAppReview();
        game.Run(1);
        Assert.False(game.Sees("Değerlendir"));

        game.Tap(Key.Escape);
        game.Press("Değerlendir");
        game.Await(review);
        Assert.Equal([game.Facilities.Settings.storeURL], game.Facilities.Launcher.Opened);
    }
}
