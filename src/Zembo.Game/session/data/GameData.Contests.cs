namespace Zembo.Game;

// The lists of prize contests and their bundles.
public sealed partial class GameData
{
    private const string ContestListPath = "/rewarded_game/list";

    /// <summary>Null until a list has arrived.</summary>
    public RewardedGames? rewardedgames { get; private set; }

    /// <summary>An id keeps its first record; later lists only renew that record's bundle and kind.</summary>
    public Dictionary<int, RewardedGameData> rewardedDictionary { get; } = [];

    private static RequestBody ContestListBody => new() { ["is_debug"] = isRewardedGameDebug };

    /// <summary>A failure shows no box and switches contests off.</summary>
    public async Task LoadRewardedGames()
    {
        if (!isRewardedGameActive)
        {
            await Wait.Milliseconds(100);
            await Wait.NextFrame();
        }

        using var request = Request(ContestListPath, ContestListBody, showErrorPopup: false);
        var reply = (await request.SendWebRequest<RewardedGames>()).Data;

        // Lists that come with an error status still count; a body that is only the error does not.
        if (reply is null && Json.TryRead<RewardedGames>(request.downloadHandler.text) is { HasAny: true } despiteError)
            reply = despiteError;
        rewardedgames = reply ?? rewardedgames;
        reply?.All().ForEach(listed => AddOnce(rewardedDictionary, listed.Contest));

        if (!request.Succeeded)
        {
            Log.Error($"Odullu oyunlar alinirken hata olustu {request.result}");
            isRewardedGameActive = false;
        }

        RewardedGameController.existing?.ShowEventButton();
        LoadRewardedGamesBundles().Forget();
    }

    public async Task LoadRewardedGamesBundles()
    {
        await StampAndDownload(rewardedgames);
        await Wait.Milliseconds(100);
    }

    /// <summary>Rebuilds the held lists from a fresh reply. A failure changes nothing and shows nothing.</summary>
    public async Task RefreshRewardedGameStatus()
    {
        if (await Post<RewardedGames>(ContestListPath, ContestListBody, showErrorPopup: false, hideLoadingPopup: false) is not { } fresh)
            return;

        // Swapped in one go, so that two overlapping refreshes cannot list a contest twice.
        await StampAndDownload(fresh);
        var held = rewardedgames ??= new();
        (held.actives, held.upcomings, held.completeds) = (fresh.actives, fresh.upcomings, fresh.completeds);
    }

    public Task<RewardedGameDetailData?> LoadRewardedGameDetail(int contestId) =>
        Post<RewardedGameDetailData>("/events/getDetail", new() { ["event_id"] = contestId });

    private async Task StampAndDownload(RewardedGames? lists)
    {
        foreach (var (contest, kind) in lists?.All() ?? [])
        {
            rewardedDictionary.TryAdd(contest.id, contest);
            var known = rewardedDictionary[contest.id];
            contest.rewardedgametype = known.rewardedgametype = kind;
            contest.bundle = known.bundle;
            if (contest.bundle is not null)
                continue;

            await contest.DownloadBundle();
            known.bundle = contest.bundle;
        }
    }
}
