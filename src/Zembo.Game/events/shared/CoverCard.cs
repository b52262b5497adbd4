namespace Zembo.Game;

/// <summary>A drawn cover with a name and a progress bar along its dark foot, and the time left in its top left corner.</summary>
public sealed class CoverCard : Button
{
    public CoverCard(TextStyle titleStyle, float inset = 36)
    {
        this.Raised(Palette.Deep).Named("Card");
        Cover = Add(Kit.Cover().Named("Cover").Fill());
        Clock = Add(EventKit.TimeChip().Pin(Anchor.TopLeft, inset * 0.7f, -inset * 0.7f));
        Title = Kit.Line("", titleStyle, align: Anchor.Left).Named("Name");
        Foot = Add(Kit.Column(6, Title, Progress).DockBottom(Auto, inset * 0.7f, inset));
    }

    public Image Cover { get; }

    /// <summary>The chip whose child "Text" is <see cref="TimeLeft"/>.</summary>
    public Shape Clock { get; }

    public Label TimeLeft => Clock.Find<Label>("Text");

    public Label Title { get; }

    public EventProgress Progress { get; } = new();

    /// <summary>The column of the title and the bar; it grows upwards.</summary>
    public Node Foot { get; }
}
