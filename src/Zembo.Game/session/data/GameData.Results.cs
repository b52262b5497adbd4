namespace Zembo.Game;

// Reporting finished games.
public sealed partial class GameData
{
    /// <summary>The service knows of no such room game, or the room told it nothing of the game's end.</summary>
    public const string ResultNotRecorded = "Oyunun sonucu kaydedilemedi. Bu oyundan puan ve altın kazanılmadı.";

    private const string EndGamePath = "/categoryEndGame";
    private const int RefusedReport = 409;
    private const string ResendLog = "CategoryGame EndCategoryGame Data tekrar gonderildi deneme";

    private bool isSendingLostGame;

    /// <summary>How often in a row a category game's result has failed to arrive.</summary>
    public int endgame_data_transfer_count { get; private set; }

    /// <summary>
    /// Reports a category game, with the balance that already holds its coins. After failures it resends once by itself, then twice
    /// when the player asks, and then only lets them leave. Either way the action gets the rank and a new title, which may be empty.
    /// </summary>
    public async Task EndCategoryGame(int score, int coin, int correct_count, AnswerData[] answers, Action<LeaderboardItem, string>? action)
    {
        if (PagesController.instance is { currentPage: PageNames.Question } pages)
        {
            pages.Exit(PageNames.Question);
            pages.currentPage = "";
        }

        await Wait.Milliseconds(100);
        Loading.Show(true);
        var balance = currentUser?.coins ?? 0;
        var body = new RequestBody
        {
            ["score"] = score,
            ["coin"] = balance,
            ["game_id"] = currentGameCategory?.id ?? 0,
            ["correct"] = correct_count,
            ["wrong"] = answers.Count(given => given.answer != 0),
            ["duration"] = (int)answers.Sum(given => given.duration),
        };
        var carried = Sending(balance);
        using var request = Request(EndGamePath, body, showErrorPopup: false, hideLoadingPopup: false);
        await Wait.Milliseconds(100);
        if ((await request.SendWebRequest<CategoryGameEndData>()).Data is not { } end)
        {
            await Wait.Milliseconds(100);

            // A result that never arrives takes its coins with it, as the service never heard of them.
            await HandleFailedResult(
                request.GetStatusMessage(),
                resend: () => EndCategoryGame(score, coin, correct_count, answers, action),
                finishUnranked: () =>
                {
                    TakeUnreportedCoins();
                    Finish(new LeaderboardItem(), "");
                });
            return;
        }

        Reported(carried);
        Loading.Hide();
        Log.Info($"EndCategoryGame json : {request.downloadHandler.text}");
        await GetUserData(false);
        Finish(end.user_rank, end.new_profile_item);

        void Finish(LeaderboardItem rank, string newTitle)
        {
            endgame_data_transfer_count = 0;
            action?.Invoke(rank, newTitle);
        }
    }

    /// <summary>Reports a game that was cut short. It stays stored for the next reload while the service cannot be reached.</summary>
    public async Task SendLostCategoryGame(int gameId, int score, int coin, int correct_count)
    {
        if (isSendingLostGame || currentUser is not { } player)
            return;

        var balance = player.coins.Plus(coin);
        var body = new RequestBody
        {
            ["score"] = score,
            ["coin"] = balance,
            ["game_id"] = gameId,
            ["correct"] = correct_count,
            ["answers"] = Json.Write(new AnswersBatchData([])),
        };
        var carried = Sending(balance);
        using var request = Request(EndGamePath, body, showErrorPopup: false);
        isSendingLostGame = true;
        try
        {
            await request.SendWebRequest();
        }
        finally
        {
            isSendingLostGame = false;
        }

        if (request.result != WebResult.ConnectionError)
            LostCategoryGame.Drop(gameId);
        if (!request.Succeeded)
            return;

        Reported(carried);
        AddCoins(coin);
        await GetUserData(false);
    }

    /// <summary>
    /// Reports a room game's end. The service pays what the room recorded, whatever the game reckons; the reply tells what that
    /// was, and is null when the service paid nothing or its word did not come.
    /// </summary>
    public async Task<CustomMultiGameEndData?> EndCustomMultiGame(int score, int coin, int gameId)
    {
        var body = new RequestBody { ["score"] = score, ["coin"] = coin, ["game_id"] = gameId };
        using var request = Request("/customMultiGameEnd", body, showErrorPopup: false);
        var paid = (await request.SendWebRequest<CustomMultiGameEndData>()).Data;
        if (paid is null && request.responseCode == RefusedReport && request.origin.IsHere)
            MessageBox.Tell(Pictures.Art("warning"), ResultNotRecorded, "Kapat", isError: true);
        else if (paid is null)
            WebRequestEncypted.ShowConnectionError(request.origin);
        await GetUserData(false);
        return paid;
    }

    private async Task HandleFailedResult(string status, Func<Task> resend, Action finishUnranked)
    {
        var earlierFailures = endgame_data_transfer_count++;
        if (earlierFailures == 0)
        {
            Resend("#1").Forget();
            return;
        }

        await Wait.Milliseconds(1000);
        if (MessageBox.instance.isOpen)
        {
            MessageBox.Close();
            await Wait.Milliseconds(1000);
        }

        Loading.Hide();
        var icon = InternetChecker.disconnectImage;
        switch (earlierFailures)
        {
            case 1:
                MessageBox.Tell(icon, status, " Tekrar Dene ", () => Resend($"#2 {status}").Forget());
                break;
            case 2:
                MessageBox.Ask(
                    icon, status, "Tekrar\nDene", () => Resend($"#3 {status}").Forget(), "Çıkış", () => Leave(100).Forget(), isError: true);
                break;
            case 3:
                MessageBox.Tell(
                    icon, ServiceNotices.LoadFailed, " Çıkış ", () => Leave(1000).Forget());
                break;
            default:
                finishUnranked();
                break;
        }

        async Task Resend(string attempt)
        {
            Log.Info($"{ResendLog} {attempt}");
            await Wait.Milliseconds(1000);
            await resend();
        }

        async Task Leave(int afterMilliseconds)
        {
            await Wait.Milliseconds(afterMilliseconds);
            Loading.Hide();
            finishUnranked();
        }
    }
}
