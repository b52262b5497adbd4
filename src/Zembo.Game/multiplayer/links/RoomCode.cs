namespace Zembo.Game;

/// <summary>A room's code, a box a character.</summary>
public sealed class RoomCode : Node
{
    public RoomCode() : base("RoomCode") => this.AsRow(Metrics.SmallGap).With(Enumerable.Range(1, HostRoom.CodeLength).Select(Box));

    /// <param name="marksNext">Outlines the box that the next character goes into.</param>
    public void Show(string code, bool marksNext = false)
    {
        foreach (var (index, box) in Children.Cast<Shape>().Index())
        {
            box.Find("Text").SetText(index < code.Length ? $"{code[index]}" : "");
            (box.Outline, box.OutlineColor) = (marksNext && index == code.Length ? 6 : 0, Palette.Violet);
        }
    }

    private static Shape Box(int number) => new Shape().Raised(Palette.Paper, Metrics.SmallRadius, lip: 8).Named($"{number}")
        .Tall(140).Growing().With(Kit.Line("", TypeScale.Display, Palette.Ink).Named("Text"));
}
