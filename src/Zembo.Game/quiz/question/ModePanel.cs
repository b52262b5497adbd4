namespace Zembo.Game;

/// <summary>A mode's own layer over the question page, shown only while that mode runs.</summary>
public sealed class ModePanel : Node
{
    public const float UsualBandHeight = 210;

    public ModePanel(string name, float bandHeight = UsualBandHeight) : base(name)
    {
        this.Fill().Hidden().With(Top, Footer);
        BandHeight = bandHeight;
    }

    /// <summary>The band above the question card. A back button takes the first 170 units of its first 130.</summary>
    public Node Top { get; } = new("Top");

    /// <summary>The strip that the joker bar has, for a mode without jokers.</summary>
    public Node Footer { get; } = new Node("Footer").DockBottom(OptionsLayout.JokerBarHeight);

    /// <summary>The question card makes way for it.</summary>
    public float BandHeight { get => Top.Size.Y; set => Top.DockTop(value); }
}
