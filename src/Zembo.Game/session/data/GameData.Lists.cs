namespace Zembo.Game;

// The catalogue, the leaderboards and an event's wrong answers.
public sealed partial class GameData
{
    /// <summary>Empty until a catalogue with at least one group has arrived.</summary>
    public Headers categoryHeaders { get; private set; } = new();

    /// <summary>The rows of the last leaderboard that arrived.</summary>
    public LeaderboardItem[] listedLeaderboardItems { get; private set; } = [];

    private int catalogueRequests;

    /// <summary>A request for the catalogue is on its way.</summary>
    public bool IsLoadingCategories => catalogueRequests > 0;

    /// <summary>The held catalogue, or else the service's; an empty one after a failure.</summary>
    public async Task<Headers> LoadCategories()
    {
        Log.Info("kategori yükleme talebi geldi");
        if (categoryHeaders.is_ok())
            return categoryHeaders;

        Headers catalogue;
        catalogueRequests++;
        try
        {
            catalogue = await Post<Headers>("/getHeaders") ?? new();
        }
        finally
        {
            catalogueRequests--;
        }

        if (catalogue.is_ok())
        {
            catalogue.is_request_ok = true;
            categoryHeaders = catalogue;
        }

        return catalogue;
    }

    public Task<bool> LoadGeneralLeaderboard(LeaderboardTypes type, Action action) =>
        LoadLeaderboard("/getLeaderboard", new() { ["type"] = type }, action);

    public Task<bool> LoadCategoryLeaderboard(int categoryId, Action action) =>
        LoadLeaderboard("/categoryGetLeaderboard", new() { ["category_id"] = categoryId, ["for_detail"] = 0 }, action);

    /// <summary>The open event's wrong answers; none after a failure, which the request has reported.</summary>
    public async Task<WrongQuestionList> LoadWrongQuestion()
    {
        var body = new RequestBody { ["event_id"] = EventController.instance.currentEvent.id };
        return await Post<WrongQuestionList>("/events/getWrongs", body) ?? new();
    }

    private async Task<bool> LoadLeaderboard(string path, RequestBody body, Action action)
    {
        if (await Post<LeaderboardItems>(path, body, showErrorPopup: false) is not { } board)
            return false;

        listedLeaderboardItems = board.leaderboard;
        action();
        return true;
    }
}
