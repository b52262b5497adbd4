/*
 * Builds the labels, chips and slider that an event run writes to, and hangs them on the question
 * page the given screen already holds. Build makes the three counters with Figure, collects their
 * labels in a new EventGame, then puts counters and slider into the panel's top band and the
 * question's number below it. The score and coin labels are not made here but looked up inside the
 * screen's own borders, so the screen must have those before Build runs.
 */
namespace Zembo.Game;

/// <summary>The run's pieces of the question page: the counters beside the back button, the bar, and the question's number.</summary>
public static class EventGameLayout
{
    public static EventGame Build(GameController screen)
    {
        var correct = Figure("Correct", "check", Palette.Go).Wide(200);
        var wrong = Figure("Wrong", "close", Palette.Stop).Wide(200);
        var time = Figure("Time", "clock", Palette.Sky).Wide(300);
        var run = new EventGame
        {
            questionSlider = new EventSliderControllerNew().DockTop(52, 150, Metrics.Margin),
            scoreText = screen.scoreBorder.Find<Label>("Text"),
            coinText = screen.coinBorder.Find<Label>("Text").With(new CoinText { onlyCounts = true }),
            correctText = correct.Find<Label>("Text"),
            wrongText = wrong.Find<Label>("Text"),
            timeText = time.Find<Label>("Text"),
            numberText = Kit.Line("", TypeScale.Heading, Palette.Ink).Named("Number"),
        };

        var panel = screen.eventQuestionObjects;
        panel.Top.With(
            new Node().AsRow(Metrics.SmallGap, align: Anchor.Right).DockTop(76, 32, Metrics.Margin).With(correct, wrong, time),
            run.questionSlider);
        panel.Add(QuestionCardLayout.PlaceBelow(new Node(), panel.BandHeight)).Add(
            new Shape(Palette.Card, Shape.Round) { Lip = 8, LipColor = Palette.Line }.Sized(330, 100).At(Anchor.Top).With(run.numberText));
        return run;
    }

    /// <summary>
    /// Names two things: the chip itself, and its label "Text", which is the name Build searches
    /// for when it wires the run.
    /// </summary>
    private static Shape Figure(string name, string icon, Gradient face) => new Shape(Palette.Well, Shape.Round).Named(name).Tall(76).With(
        Kit.Disc(60, face).At(Anchor.Left, 38).With(Kit.Icon(icon, 38)),
        Kit.Line("", TypeScale.Strong).Named("Text").Fill(left: 72, right: 20));
}
