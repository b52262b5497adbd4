/*
 * Shows one wrong answer as a sheet: counter, question, the answer given and the right one. The
 * constructor lays the labels out once, and SetPanel then swaps only their texts, so
 * WrongQuestionScrollerController can reuse one panel for many rows of its recycling list.
 */
namespace Zembo.Game;

/// <summary>One missed question, with the answer given and the right one.</summary>
/// <remarks>A button only so that the keyboard can walk, and so scroll, the list.</remarks>
public sealed class WrongQuestionPanel : Button
{
    public WrongQuestionPanel()
    {
        (Name, ShowsFeedback) = ("Wrong Question", false);
        Add(new Shape(Palette.Sheet, Metrics.Radius) { Lip = Metrics.Lip, LipColor = Palette.Line })
            .Fill(top: 16, bottom: 28).AsColumn(Metrics.SmallGap, 36).With(
                counter,
                questionText.Growing(),
                Verdict("close", "Senin cevabın", Palette.Stop, userAnswer),
                Verdict("check", "Doğru cevap", Palette.Go, rightAnswer));
    }

    public Label counter { get; } = Kit.Line("", TypeScale.Small, Palette.SoftInk);

    public Label questionText { get; } = Kit.Text("", TypeScale.Heading, Palette.Ink).Named("Question");

    public Label userAnswer { get; } = Kit.Line("", TypeScale.Strong, align: Anchor.Left).Named("Given");

    public Label rightAnswer { get; } = Kit.Line("", TypeScale.Strong, align: Anchor.Left).Named("Right");

    /// <summary>
    /// Leaves counter alone: a reused panel keeps the former row's number until the caller writes
    /// the new one.
    /// </summary>
    public void SetPanel(WrongQuestion wrong) =>
        (questionText.Text, userAnswer.Text, rightAnswer.Text) = (wrong.question_text, wrong.my_answer, wrong.correct_answer);

    /// <summary>
    /// Places the caller's own label under the header, so the panel's property remains the handle
    /// for changing the text later.
    /// </summary>
    private static Shape Verdict(string icon, string header, Gradient face, Label answer) =>
        new Shape(face, Metrics.SmallRadius).Tall(122).AsRow(24, Insets.Of(24, 0)).With(
            Kit.Disc(72, Palette.Card).With(Kit.Icon(icon, 44, face.From)),
            new Node().AsColumn(-4, align: Anchor.Center).Growing().With(Kit.Line(header, TypeScale.Small, align: Anchor.Left), answer));
}
