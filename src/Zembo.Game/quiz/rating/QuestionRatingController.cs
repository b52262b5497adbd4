namespace Zembo.Game;

/// <summary>Lets the player of a live game call the question on screen fun or boring, once.</summary>
public sealed class QuestionRatingController : Singleton<QuestionRatingController>
{
    private const float FadeSeconds = 0.5f;

    public required Node objects;
    public required Node rateText;
    public required Color successColor;
    public required Color failColor;

    public void Enable() => objects.Active = true;

    public void Disable() => objects.Active = false;

    public void ShowRate() => objects.FadeInForUse(FadeSeconds);

    public void HideRate() => objects.FadeOutOfUse(FadeSeconds);

    public Task Like() => Rate(like: true, "Eğlenceli Soru!", successColor);

    public Task DisLike() => Rate(like: false, "Sıkıcı Soru!", failColor);

    public static async Task DORate(bool like)
    {
        if (GameData.instance.currentQuestion is not { data.id: var question })
            return;

        var verdict = like ? 1 : 0;
        QorvaAnalytics.Log("rate_question", ("game_user_id", GameData.userId), ("question_id", question), ("like", verdict));
        // A side request: the thanks have been shown, and a box would cover the live question that the room's clock runs on.
        await GameData.instance.Post(
            "/rate_question", new() { ["question_id"] = question, ["user_id"] = GameData.userId, ["like"] = verdict }, showErrorPopup: false);
    }

    private Task Rate(bool like, string text, Color color)
    {
        HideRate();
        rateText.Find("Text").SetText(text);
        rateText.Find("Text").SetColor(color);
        rateText.PunchScale(0.33f, 0.5f, swings: 5);
        rateText.FadeTo(1, 0.25f).OnComplete(() => rateText.FadeTo(0, 0.25f).After(1.25f));
        return DORate(like);
    }
}
