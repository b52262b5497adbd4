/*
 * Turns a game result into a picture and offers it for sharing. The public methods fill a card and
 * start Share without waiting for it; Share shows the card, has Capture photograph and store it,
 * passes the picture to ShareSheet and hides the card once the player has chosen. The card's
 * Active flag marks a share in progress.
 */
namespace Zembo.Game;

/// <summary>Fills a result card, takes its picture and hands that to the share sheet.</summary>
public sealed class ShareController : Singleton<ShareController>
{
    public const string FileName = "geçici resim.png";

    private const string Signature = "Qorva Zembo";

    public required Node categoryGameShare;
    public required Node eventGameShare;

    public string fileLocation { get; private set; } = "";

    public void ShareCategoryGame()
    {
        // Empty objects stand in for missing data, so the card can still be filled.
        var category = GameData.instance.currentCategoryData ?? new CategoryData();
        var player = GameData.instance.currentUser ?? new User();
        var correct = CategoryGame.instance.correctCount;
        var card = categoryGameShare;

        var name = WheelController.GetCategoryName(category.name);
        card.Find("Objects/InfoText").SetText($"{name} kategorisinde\n{correct} doğru cevap verdin.");
        // Praise is given from one correct answer up; with none the line is emptied, which also
        // removes text left from an earlier share.
        card.Find("Objects/Text").SetText(correct > 0 ? SpeedyFinish.PraiseFor(correct) : "");
        card.Find("Category").SetSprite(CategoryController.GetSprite(category.in_game_icon));
        card.Find("Disc").SetColor(CategoryGame.GetGradient(isInverse: false).To);
        card.Find<LevelBadge>("Level").Show(player.level);
        card.Find("Username").SetText(player.username);
        Share(card, category.user_rank).Forget();
    }

    public void ShareEventGame(string eventName, Sprite? badge, LeaderboardItem rank)
    {
        eventGameShare.Find("Text").SetText($"{eventName} etkinliğini tamamladın.");
        eventGameShare.Find<Image>("Badge").Sprite = badge;
        Share(eventGameShare, rank).Forget();
    }

    public void ShareRewardedGame(string eventName, Sprite? badge, LeaderboardItem rank) => ShareEventGame(eventName, badge, rank);

    private async Task Share(Node card, LeaderboardItem rank)
    {
        // A second tap while this card is still being shared is ignored.
        if (card.Active)
            return;

        card.Find<PlayerRow>("Rank").Show(rank);
        // Capture faded the card out last time, so its opacity has to be restored before it is
        // shown again.
        card.Faded(1).Active = true;
        await Wait.EndOfFrame();
        // Without a picture the sheet is not opened and the outcome counts as cancelled.
        var outcome = await Capture(card) is { } picture
            ? await ShareSheet.instance.Share(new ShareRequest(Signature, Signature, picture))
            : ShareOutcome.Cancelled;

        card.Active = false;
        Log.Info($"Paylaşma durumu: {outcome.Result}, seçilen uygulama: {outcome.Target}");
    }

    /// <summary>Null when the picture could not be written, which the player has been told.</summary>
    private async Task<SharedPicture?> Capture(Node card)
    {
        // Waits for the frame to finish, so that the card has been drawn with its new content
        // before it is photographed.
        await Wait.EndOfFrame();
        var png = Host.Current.Renderer.Photograph(card);
        // Starts after the photograph, which would otherwise catch a fading card, and is not
        // awaited, so the file is written meanwhile.
        _ = Kit.FadeOut(card);
        try
        {
            fileLocation = await Host.Facility<ISharedPictures>().WriteTemporary(FileName, png);
            Log.Info($"dosya:{fileLocation}");
            return new SharedPicture(fileLocation, png);
        }
        catch (FacilityException failure)
        {
            // The share sheet normally hides the loading cover when it opens; it will not open
            // now, so that has to happen here.
            Loading.Hide();
            ShareSheet.ReportUnsaved(failure);
            return null;
        }
    }
}
