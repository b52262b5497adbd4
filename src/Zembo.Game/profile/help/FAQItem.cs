namespace Zembo.Game;

/// <summary>A question whose answer unfolds beneath it.</summary>
public sealed class FAQItem : Component
{
    private const float Seconds = 0.5f;

    /// <summary>Clips its one child, the answer at its full height.</summary>
    public required Node AnswerText;

    public required Node arrow;

    public bool IsVisible { get; private set; }

    /// <summary>Measured when needed, as the window's width decides how the answer wraps.</summary>
    public float InitialHeight => AnswerText.Children[0].Height;

    public void PrepareItems() => AnswerText.Tall(0).Hidden();

    public void ToggleAnswer()
    {
        var opens = !IsVisible;
        AnswerText.Active = true;
        if (opens)
            ScreenReader.Say(Focus.Describe(AnswerText));

        arrow.RotateTo(opens ? 180 : 0, Seconds, Ease.OutCubic);
        var target = opens ? InitialHeight : 0;
        AnswerText.Animate(nameof(InitialHeight), () => AnswerText.Size.Y, height => AnswerText.Tall(height), target, Seconds, Ease.OutCubic)
            .OnComplete(() => AnswerText.Active = IsVisible = opens);
    }

    protected override void OnCreate() => PrepareItems();
}
