namespace Zembo.Game;

/// <summary>The result of one attempt to send an answer: the service's verdict, or why there is none.</summary>
public sealed class RewardedAnswerQuestionData
{
    public const string Judged = "success";

    /// <summary><see cref="Judged"/>, or else the name of the request's result.</summary>
    public string web_status = "error";

    /// <summary>The text of a reply that was not usable.</summary>
    public string web_message = "-";

    public RewardedGamePlay rewarded_game_play = new();
    public bool is_correct;
    public int given_score;
    public string correct_answer = "";

    public bool IsJudged => web_status == Judged;
}
