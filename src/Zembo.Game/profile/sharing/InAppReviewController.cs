namespace Zembo.Game;

/// <summary>Asks the player to rate the game in its store, once per installation.</summary>
public sealed class InAppReviewController : Singleton<InAppReviewController>
{
    private TaskCompletionSource? answer;

    public static string StoreAddress => Host.Facility<GameSettings>().storeURL;

    /// <summary>Unless the player has been asked already.</summary>
    public void AskOnce()
    {
        if (!GameData.instance.isRatingRequestShown)
            InAppReview().Forget();
    }

    /// <summary>Ends at once, and silently, when there is no store to go to. Only a prompt shown spends the one chance.</summary>
    public async Task InAppReview()
    {
        if (WebAddress.Parse(StoreAddress) is null || answer is not null)
            return;

        answer = new();

        // A new title is being shown at the same moment, and comes first.
        await Wait.Until(() => !PagesController.instance.HasOpenPopUp);
        GameData.instance.isRatingRequestShown = true;
        PagesController.instance.Enter(PageNames.Review, true);
        await answer.Task;
        answer = null;
    }

    public void Close()
    {
        PagesController.instance.Exit(PageNames.Review);
        answer?.TrySetResult();
    }
}
