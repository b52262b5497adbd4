namespace Zembo.Game;

/// <summary>Asks the player to rate the game in its store. The callers see to it that this happens once.</summary>
public sealed class InAppReviewController : Singleton<InAppReviewController>
{
    private TaskCompletionSource? answer;

    public static string StoreAddress => Host.Facility<GameSettings>().storeURL;

    /// <summary>Ends at once, and silently, when there is no store to go to.</summary>
    public async Task InAppReview()
    {
        if (WebAddress.Parse(StoreAddress) is null || answer is not null)
            return;

        answer = new();

        // A new title is being shown at the same moment, and comes first.
        await Wait.Until(() => !PagesController.instance.HasOpenPopUp);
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
