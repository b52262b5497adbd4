/*
 * Holds the two large buttons under a finish screen, with Show deciding from the replay text
 * whether both appear or just the way back.
 */
namespace Zembo.Game;

/// <summary>The way back and, for whoever may start one, the way to another game.</summary>
public sealed class FinishButtons : Node
{
    private const float ButtonHeight = 200;
    private const float Offset = 150;

    private readonly Button mainmenuButton = Tile("home", "Lobiye Dön", Palette.Grape);
    /// <summary>
    /// Has no text of its own until Show gives it one, as the wording depends on the kind of game.
    /// </summary>
    private readonly Button replayButton = Tile("replay", "", Palette.Gold);

    public FinishButtons(Action back, Func<Task> replay) : base("Buttons") =>
        this.Tall(ButtonHeight).With(mainmenuButton.Named("MainMenu").OnClick(back), replayButton.Named("Replay").OnClick(replay));

    /// <param name="replayText">Null leaves only the way back.</param>
    public void Show(string? replayText)
    {
        // With both shown, the centres lie 300 apart, which leaves 24 between tiles 276 wide.
        // Alone, the way back moves to the middle.
        replayButton.At(Anchor.Center, Offset).Active = replayText is not null;
        replayButton.Find("Text").SetText(replayText);
        mainmenuButton.At(Anchor.Center, replayText is null ? 0 : -Offset);
    }

    private static Button Tile(string icon, string text, Gradient face) => new Button().Raised(face).Sized(276, ButtonHeight).With(
        Kit.Icon(icon, 84, Palette.TextOn(face)).At(Anchor.Center, 0, 32),
        Kit.Line(text, TypeScale.Strong, Palette.TextOn(face)).Named("Text").DockBottom(60, bottom: 22, sides: 14));
}
