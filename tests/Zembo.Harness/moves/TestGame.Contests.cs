namespace Zembo.Harness;

// The prize contests.
public sealed partial class TestGame
{
    public const string ContestCode = "KUPA1923";

    /// <summary>A signed-in player on the list of contests.</summary>
    public static TestGame AtContests(Launch? launch = null)
    {
        launch ??= new Launch();
        var game = AtMainMenu(launch with { Account = launch.Account ?? "Deniz" });
        game.OpenContests();
        return game;
    }

    /// <summary>A signed-in player at the first question of the active contest.</summary>
    public static TestGame InContest(Launch? launch = null)
    {
        var game = AtContests(launch);
        game.OpenContest();
        game.EnterContestCode();
        game.StartContest();
        return game;
    }

    public void OpenContests()
    {
        Press("Yarışmalar");
        WaitForPage(PageNames.RewardedGames);
    }

    public void OpenContest(string page = PageNames.RewardedGameDetail)
    {
        Press($"{Longest.Of("Bilgi Kupası")} ödüllü yarışması");
        WaitForPage(page);
    }

    /// <summary>Types the code, accepts the terms, and waits until the service has had its say.</summary>
    public void EnterContestCode(string code = ContestCode)
    {
        Press("Oyun Kodunu Gir");
        Type("Oyun kodu", code);
        Press("Agreement");
        Press("Onayla");
        RunUntil(() => !IsLoading);
    }

    public void StartContest(string button = "Yarışmaya Başla")
    {
        Press(button);
        WaitForQuestion();
    }

    /// <summary>Gives up the play at the next question, and waits for the result page.</summary>
    public void LeaveContest()
    {
        WaitForQuestion();
        Press("LeaveContest");
        Press("Evet");
        WaitForPage(PageNames.RewardedGameFinish);
    }
}
