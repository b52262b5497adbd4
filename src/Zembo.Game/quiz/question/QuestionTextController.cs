namespace Zembo.Game;

/// <summary>The text on the question card.</summary>
public sealed class QuestionTextController : Component
{
    public required Animator animator;
    public required Label text;

    public void Init() => SetText(GameData.instance.currentQuestion?.data.question_text ?? "");

    public void SetText(string value) => (text.Text, text.RightToLeft) = (value, value.IsRtl());

    public void Show()
    {
        animator.SetTrigger("show");
        ScreenReader.Say(OptionButton.PunctuationForVoiceov(text.Text));
    }

    public void Hide() => animator.SetTrigger("hide");

    /// <summary>Takes away at once what an earlier game left on the card.</summary>
    public void Clear()
    {
        text.Alpha = 0;
        Hide();
    }
}
