/*
 * Builds the effect nodes, hangs them on the question page's controls and registers the effects
 * and the game as controllers. AddTo looks up the GameController, so that must be in the scene
 * before this runs. It also has SpeedyFinishLayout add the end screen, since CategoryGame requires
 * both effects and finish. The private methods make one kind of node each, in the resting state
 * from which CategoryGameEffects or CategoryGame brings it up.
 */
namespace Zembo.Game;

/// <summary>The category game's share of the main scene: its effects on the question card, and its end screen.</summary>
public static class CategoryGameLayout
{
    public static void AddTo(SceneLayers scene)
    {
        var effects = new CategoryGameEffects
        {
            ComboText = ComboBanner(),
            comboConfetti = Kit.Confetti(),
            comboEffectText = Ribbon("ComboEffectText", "flame", "Kombo", Palette.Combo).At(Anchor.TopLeft, 96, 0),
            newHightScoreText = Ribbon("NewHighScore", "crown", "Yeni Rekor!", Palette.Paper).At(Anchor.Bottom),
            IncreaseTimeText = Seconds("IncreaseTimeText", "+4 sn", Palette.Green),
            DecreaseTimeText = Seconds("DecreaseTimeText", "-4 sn", Palette.Red),
            alarm = new Shape(Palette.Red, Metrics.SheetRadius) { Name = "Alarm", Stroke = 12 }.Fill().Faded(),
            timeEnd = TimeEnd(),
        };

        var screen = scene.Controllers.Get<GameController>();
        screen.ComboBar.Coins.With(new CoinText { onlyCounts = true });
        screen.questionTextBG.With(effects.alarm, effects.comboEffectText, effects.newHightScoreText);
        screen.cardArea.With(
            new Node().Sized(170, 72).At(Anchor.Top, 380, -30).With(effects.IncreaseTimeText, effects.DecreaseTimeText),
            effects.comboConfetti,
            effects.ComboText);
        // ShowTimeEnd looks for a child named Text in this panel, so TimeEnd must keep that name
        // on its sign.
        scene.Overlays.Add(effects.timeEnd);
        scene.Controllers.With(effects).With(new CategoryGame { effects = effects, finish = SpeedyFinishLayout.AddTo(scene) });
    }

    private static Shape ComboBanner() => new Shape { Name = "ComboText", Hittable = false, Outline = 5 }
        .Raised(Palette.Combo, Shape.Round, lip: 8).Sized(520, 150).Rotated(4).Faded().AsRow(8)
        .With(Kit.Art("flame", 104), Kit.Line("KOMBO!", TypeScale.Display));

    /// <summary>
    /// Hidden, because the game shows and hides a ribbon through Active.
    /// </summary>
    private static Shape Ribbon(string name, string art, string text, Gradient face) => new Shape(face, Shape.Round) { Name = name }
        .Tall(64).AsRow(8, new Insets(Left: 14, Right: 26)).Hidden()
        .With(Kit.Art(art, 48), Kit.Line(text, TypeScale.Small, Palette.TextOn(face)));

    /// <summary>
    /// Transparent but active, because the effects change only the opacity and position of these
    /// texts and never switch them on.
    /// </summary>
    private static Shape Seconds(string name, string text, Color color) => new Shape(color, Shape.Round) { Name = name, Outline = 4 }
        .Fill().Faded().With(Kit.Line(text, TypeScale.Strong));

    /// <summary>Only lightly dims the page, where the missed answer is lighting up.</summary>
    private static Shape TimeEnd() => new Shape(Palette.Night.WithAlpha(0.4f)) { Name = "TimeEnd" }.Fill().Hidden().With(
        new Shape { Name = "Text", Outline = 6 }.Raised(Palette.Stop, Metrics.SheetRadius).Sized(860, 250).Rotated(3)
            .At(new Vector2(0.5f, 0.68f)).AsRow(Metrics.Gap)
            .With(Kit.Art("hourglass", 170), Kit.Line("Süre Doldu!", TypeScale.Display)));
}
