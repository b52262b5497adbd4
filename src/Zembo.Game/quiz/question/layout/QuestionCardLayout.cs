namespace Zembo.Game;

/// <summary>The card that holds the question, with the info box on its top edge and the gains that pop up at its foot.</summary>
public static class QuestionCardLayout
{
    /// <summary>The half of the info box that stands above the card.</summary>
    private const float Headroom = 104;

    private const float GapAboveSheet = 48;

    public static Parts Build()
    {
        var text = Kit.Text("", TypeScale.Question).Named("QuestionText").Fill(52, 96, 52, 40).Faded();
        var animator = text.AddComponent(new Animator())
            .On("show", () => text.Sequence()
                .Append(text.Faded().FadeTo(1, 0.25f, Ease.OutQuad))
                .Join(text.Scaled(0.86f).ScaleTo(1, 0.4f, Ease.OutBack())))
            .On("hide", () => text.Sequence().Append(text.FadeTo(0, 0.22f, Ease.InQuad)).Join(text.ScaleTo(0.92f, 0.22f, Ease.InQuad)));
        var face = new Shape(Palette.QuestionCard, Metrics.SheetRadius)
        {
            Name = "Card",
            Lip = Metrics.Lip,
            LipColor = Palette.Night.WithAlpha(0.35f),
            Outline = 3,
            OutlineColor = Palette.Glass,
        };
        var area = new Node("CardArea").With(
            face.Fill().With(text),
            new InfoBox().At(Anchor.Top).Out(out var info),
            Gain("ScorePoint", "star").At(Anchor.Bottom, -300, 34).Out(out var score),
            Gain("CoinWin", "coin").At(Anchor.Bottom, 300, 34).Out(out var coins));
        PlaceBelow(area, ModePanel.UsualBandHeight);
        var controller = text.AddComponent(new QuestionTextController { animator = animator, text = text });
        return new Parts(area, face, controller, info, score, coins);
    }

    /// <summary>Stretches a node over the card's place, between a top band of this height and the options.</summary>
    public static T PlaceBelow<T>(T area, float bandHeight) where T : Node => area
        .Fill(Metrics.Margin, bandHeight + Headroom, Metrics.Margin, OptionsLayout.SheetBaseHeight + GapAboveSheet)
        .Set(node => node.AnchorMin = new Vector2(0, OptionsLayout.SheetShare));

    private static Shape Gain(string name, string art) => new Shape(Palette.Card, Shape.Round) { Name = name, Hittable = false, Lip = 5 }
        .Sized(170, 72).AsRow(6).Faded().With(Kit.Art(art, 54), Kit.Line("", TypeScale.Strong, Palette.Ink).Named("Text"));

    public sealed record Parts(Node Area, Shape Face, QuestionTextController Text, InfoBox Info, Node ScorePoint, Node CoinWin);
}
