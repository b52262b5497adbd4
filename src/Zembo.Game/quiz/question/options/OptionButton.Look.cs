/*
 * Holds the button's nodes and the changes of its look. Idle, picked, right and wrong are all put
 * on through Wear, which first clears what a strike-out left on the content. OptionsController
 * calls Pick, Success and Fail as an answer proceeds, while Reset and DisableOption in the other
 * half of the class lead to ShowIdle and ShowStruckOut.
 */
namespace Zembo.Game;

// The button's faces. A verdict shows as a mark as well as a colour.
public sealed partial class OptionButton
{
    private const float FaceRadius = 56;
    private const float BadgeSize = 76;
    private const float BadgeCentre = 70;

    private readonly Node content = new Node().Fill();
    private readonly Shape badge = Kit.Disc(BadgeSize, Palette.Sheet);
    private readonly Label letter;
    private readonly Image mark = Kit.Picture(null, 48);
    private readonly Image thumb = Kit.Picture(null, 120).At(Anchor.Center, 0, 40);
    private readonly ParticleEffect sparkles = new()
    {
        Sprite = Pictures.Art("star"),
        Count = 12,
        ParticleSize = 46,
        Lifetime = 0.8f,
        EmitFor = 0.05f,
        Speed = 1300,
        Spread = 200,
        Drag = 3,
    };

    /// <param name="shownLetter">What the badge says until there is a verdict.</param>
    public OptionButton(string key, char shownLetter)
    {
        // 70 + 38 + 14 = 122: the text starts 14 past the badge's edge. The same inset on the
        // right keeps it centred on the button.
        const float TextInset = BadgeCentre + (BadgeSize / 2) + 14;
        (option, DisabledAlpha) = (key, 1);
        letter = Kit.Line(char.ToUpperInvariant(shownLetter).ToString(), TypeScale.Label, Palette.Violet);
        content.With(badge.With(letter, mark).At(Anchor.Left, BadgeCentre), thumb, text.Fill(TextInset, 8, TextInset, 8));
        this.With(sparkles.Hidden(), content);
        // Has to come last, because Reset dresses the button through Wear, which needs the letter
        // created above. The button therefore starts transparent and out of reach.
        Reset(forcePosition: true, toSmallFont: false);
    }

    public Label text { get; } = Kit.Text("", TypeScale.Strong, Palette.Ink).Named("Text");

    /// <summary>Marks the pick while its verdict is awaited.</summary>
    public void Pick()
    {
        Wear(Palette.Gold, Palette.Ink);
        this.Scaled(1).PunchScale(0.035f, 0.25f);
    }

    /// <param name="celebrate">The player found this answer, rather than being shown it.</param>
    public void Success(bool celebrate = false)
    {
        Wear(Palette.Go, Palette.Snow, "check");
        this.Scaled(1).PunchScale(celebrate ? 0.07f : 0.04f, 0.45f, swings: celebrate ? 0 : 2);
        // Stars fly for the player's own right answer; an answer merely revealed after a wrong one
        // gets the smaller punch and no stars.
        sparkles.Active = celebrate;
    }

    public void Fail()
    {
        Wear(Palette.Stop, Palette.Snow, "close");
        // Goes back to its resting place first, so that an earlier shake cut short cannot leave
        // the button off centre.
        Position = Vector2.Zero;
        this.ShakePosition(new Vector2(26, 0), 0.45f);
    }

    /// <summary>The large buttons of a true-or-false question have room for a picture.</summary>
    public void ShowThumb(bool isShown)
    {
        // Key "A" gets the thumb up and the other key the thumb down. Without a thumb the sprite
        // is cleared and the text returns to the middle, so a reused button keeps nothing of the
        // last question.
        thumb.Sprite = isShown ? Pictures.Icon(option == "A" ? "thumb_up" : "thumb_down") : null;
        text.Position = new Vector2(0, isShown ? -70 : 0);
    }

    private void ShowIdle()
    {
        Wear(Palette.Paper, Palette.Ink);
        sparkles.Active = false;
    }

    private void ShowStruckOut()
    {
        (Color, Lip) = (Color.White.WithAlpha(0.45f), 0);
        // This fade runs on the content, not on the button, whose own alpha belongs to Show and
        // Hide.
        content.FadeTo(0.3f, 0.25f);
        this.ScaleTo(0.95f, 0.25f, Ease.OutBack());
    }

    private void Wear(Gradient face, Color ink, string? verdictIcon = null)
    {
        // Tweens are stopped before the alpha is set; a strike-out fade still running would
        // otherwise pull the content back towards 0.3.
        content.KillTweens();
        content.Alpha = 1;
        this.Raised(face, FaceRadius);
        (text.Color, thumb.Color) = (ink, face == Palette.Paper ? Palette.Violet : ink);
        // Letter and mark share the badge: with a verdict the letter gives way to the icon,
        // without one the icon is cleared and the letter returns.
        letter.Active = verdictIcon is null;
        (mark.Sprite, mark.Color) = (verdictIcon is null ? null : Pictures.Icon(verdictIcon), face.From);
        if (verdictIcon is not null)
            badge.Scaled(0.4f).ScaleTo(1, PopSeconds, Ease.OutBack(Overshoot));
    }
}
