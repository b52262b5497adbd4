namespace Zembo.Game;

/// <summary>The option sheet. Key "D" is the top one of four; each of two options covers two rows, "A" the upper.</summary>
public static class OptionsLayout
{
    public const float JokerBarHeight = 220;

    /// <summary>The sheet is this share of the screen's height plus <see cref="SheetBaseHeight"/>.</summary>
    public const float SheetShare = 0.4f;

    public const float SheetBaseHeight = 240;

    private const float RowGap = 38;

    public static (Shape Sheet, OptionsController Options) Build()
    {
        var four = "ABCD".Select(key => $"{key}")
            .ToDictionary(key => key, key => new OptionButton(key, OptionButton.LetterOf(key)) { Name = $"Option {key}" });
        var two = new Dictionary<string, OptionButton>
        {
            ["A"] = new("A", 'a') { Name = "Option AA" },
            ["B"] = new("B", 'b') { Name = "Option BB" },
        };
        var markers = new Node("AnswerMarkers") { Hittable = false }.Fill();
        var sheet = Kit.Sheet().Named("WhiteBG").DockBottom(SheetBaseHeight).Tinted(Color.White).With(
            new Node("Options").Fill(Metrics.Margin, 56, Metrics.Margin, JokerBarHeight + 52)
                .With(Rows(four.Values.Reverse()), Rows(two.Values), markers));
        (sheet.Gradient, sheet.AnchorMax) = (Palette.OptionSheet, new Vector2(1, SheetShare));
        return (sheet, new OptionsController { options_4 = four, options_2 = two, answerMarkers = markers });
    }

    /// <summary>Spreads nodes, the top one first, over the places of the options.</summary>
    public static Node Rows(IEnumerable<Node> rows) => Kit.Column(RowGap, rows.Select(row => row.Growing())).Fill();
}
