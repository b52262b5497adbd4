/*
 * Shows one title as a round picture with a frame, a caption and a check or padlock. The
 * constructor builds the layers once from the title's own data, and Show repaints them in place
 * whenever the picture worn, the ownership or the equipped title may have changed.
 */
namespace Zembo.Game;

/// <summary>A title in the profile editor, tried on the player's own picture.</summary>
public sealed class TitleEntry : Button
{
    private static readonly (Gradient Frame, Color Text) Disabled = (Palette.Silver, Palette.SoftInk);
    private static readonly (Gradient Frame, Color Text) Enabled = (Palette.Grape, Palette.Ink);
    private static readonly (Gradient Frame, Color Text) Selected = (Palette.Gold, Palette.Violet);

    private readonly Shape frame = Kit.Disc(208, Palette.Silver).Named("Frame");
    private readonly Node circle = new Node("Circle").Sized(184);
    private readonly Node check = ProfileEditorLayout.Mark("check", Palette.Go).Named("Check");
    private readonly Node padlock = ProfileEditorLayout.Mark("lock", Palette.Deep).Named("Lock");
    private readonly Label text;

    public TitleEntry(string key, UserAvatarData title)
    {
        // The hint is placed from the pivot, and has to clear the portrait.
        (Name, Radius, Pivot) = (key, Metrics.Radius, new Vector2(0.5f, 0.75f));
        text = Kit.Line(title.name, TypeScale.Label, Palette.Ink).Named("Text").DockBottom(56);
        // The player's picture goes between the title's background and its item. It starts without
        // a sprite, and Show finds it by the name "Avatar" to fill it.
        circle.With(Layer("BG", title.BG), Layer("Avatar", null), Layer("Item", title.item));
        this.With(new Node().Sized(208).Pin(Anchor.Top).With(frame, circle, check, padlock), text);
    }

    /// <summary>
    /// Equipped is tested before owned, so the title being worn gets the check and no padlock. The
    /// spoken label follows the same order.
    /// </summary>
    public void Show(Sprite picture, bool owned, bool equipped)
    {
        (frame.Gradient, text.Color) = equipped ? Selected : owned ? Enabled : Disabled;
        (check.Active, padlock.Active) = (equipped, !owned && !equipped);
        SpokenLabel = $"{text.Text}, {(equipped ? "takılı" : owned ? "kazanıldı" : "kilitli")}";
        circle.Find<Image>("Avatar").Sprite = picture;
        // The tint depends on ownership alone and covers the player's picture too, so a locked
        // title is dimmed as a whole.
        foreach (var layer in circle.Below<Image>())
            layer.Color = owned ? Color.White : Palette.LightUnearned;
    }

    private static Image Layer(string name, Sprite? sprite) => new(sprite) { Name = name, Radius = Shape.Round };
}
