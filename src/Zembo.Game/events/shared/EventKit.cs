namespace Zembo.Game;

/// <summary>The small widgets of the event and contest pages.</summary>
public static class EventKit
{
    /// <summary>Covers are drawn for this width, so a wider screen gets wider margins instead.</summary>
    public const float PageWidth = 960;

    /// <summary>Between the info cards, and between the sections of the bar beneath them.</summary>
    public const float CardGap = 20;

    /// <summary>A column as tall as its parent, less the room above and below.</summary>
    public static Node PageColumn(float top, float bottom, params IEnumerable<Node> children) => Kit.Column(Metrics.TileGap, children)
        .Fill(top: top, bottom: bottom).Wide(PageWidth).Set(column => (column.AnchorMin, column.AnchorMax) = (Anchor.Bottom, Anchor.Top));

    /// <summary>A surface to be painted in an event's colours.</summary>
    public static Shape Panel() => new Shape(Palette.Deep, Metrics.Radius).Rimmed();

    /// <summary>Sets a shape off from a ground of its own colours.</summary>
    public static Shape Rimmed(this Shape shape) =>
        shape.Set(s => (s.Color, s.Outline, s.OutlineColor) = (Color.White, 3, Palette.Snow.WithAlpha(0.3f)));

    /// <summary>For a page's Escape, which the loading overlay does not stop as it stops the pointer.</summary>
    public static Action UnlessLoading(Action back) => () =>
    {
        if (!Loading.instance.isOpen)
            back();
    };

    /// <summary>A dark chip with a clock, as wide as its child "Text".</summary>
    public static Shape TimeChip() => Chip("clock").Named("Clock");

    public static Shape Chip(string icon) => new Shape(Palette.Scrim, Shape.Round).Tall(60).AsRow(10, new Insets(Left: 14, Right: 24))
        .With(Kit.Icon(icon, 36, Palette.Yellow), Kit.Line("", TypeScale.Small).Named("Text"));

    /// <summary>Sits on the top right corner of a card.</summary>
    public static Shape NewTag() => Kit.Tag("YENİ", Palette.Yellow).Named("New").Pin(Anchor.TopRight, 10, 16).Floating();

    /// <summary>The heading of a list section; its words are the child "Text".</summary>
    public static Node Heading(string icon, string text) => Kit.Row(
        Metrics.SmallGap,
        Kit.Icon(icon, 48, Palette.Yellow),
        Kit.Line(text, TypeScale.Strong, align: Anchor.Left).Named("Text").Growing()).Tall(64);

    /// <summary>A heading above its content.</summary>
    public static Node Section(string icon, string title, params IEnumerable<Node> content) =>
        Kit.Column(Metrics.ListGap, [Heading(icon, title), .. content]);

    /// <summary>Destroys the cards of an earlier fill and forgets them.</summary>
    public static void DestroyAll<T>(this List<T> cards) where T : Component
    {
        cards.ForEach(card => card.Node.Destroy());
        cards.Clear();
    }

    /// <summary>As "26 Aralık".</summary>
    public static string DayText(DateTime? day) => day?.ToString("d MMMM", Turkish.Culture) ?? ExtentionMethods.UnknownTimeText;

    public static string Today() => DayText(Time.Now);

    /// <summary>Seconds as 01:02:03. Whole days are dropped.</summary>
    public static string ClockText(int seconds) => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss");
}
