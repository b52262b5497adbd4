/*
 * Lays out a rounded row of picture, amount and unit; Amount starts blank and is public so that
 * the gain can be written later.
 */
namespace Zembo.Game;

/// <summary>One gain of a finished game.</summary>
public sealed class PrizePill : Shape
{
    public PrizePill(string name, string art, string unit) : base(Palette.Indigo, Round) =>
        this.Named(name).Tall(96).AsRow(14, new Insets(Left: 16, Right: 40))
            .With(Kit.Art(art, 72), Amount, Kit.Line(unit, TypeScale.Caption, Palette.Mist));

    public Label Amount { get; } = Kit.Line("", TypeScale.Heading, Palette.Yellow).Named("Text");
}
