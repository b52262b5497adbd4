/*
 * Turns a question index into a filled bar, a percentage and a matching pair of colours. The event
 * overload only unpacks the index and whether the event is over, then calls the other one, which
 * does the drawing and can be used without an event.
 */
namespace Zembo.Game;

/// <summary>The bar and percentage on a cover: how many of the fifty questions are answered.</summary>
public sealed class EventProgress : Node
{
    private static readonly Gradient progressStart = Palette.Sunset;
    private static readonly Gradient progressDefault = Palette.Silver;
    private static readonly Gradient progressSuccess = Palette.Go;
    private static readonly Color progressColorActive = Palette.Yellow;
    private static readonly Color progressColorSuccessful = Palette.Mint;
    private static readonly Color progressColorDeactive = Palette.Mist;

    public EventProgress() : base("Progress")
    {
        var track = Kit.ProgressBar(progressDefault, 24, Palette.Glass).Growing();
        // Only this inner shape is refilled and recoloured later; the track around it stays as
        // built.
        progressScroll = track.Find<Shape>("Value");
        progressText = Kit.Line("", TypeScale.Label, align: Anchor.Right).Named("Text");
        this.Tall(48).AsRow(Metrics.SmallGap).With(track, progressText);
    }

    public Label progressText { get; }

    public Shape progressScroll { get; }

    public void SetPanel(EventData eventData) =>
        SetPanel(eventData.progress.question_index, eventData.eventType == EventTypeUI.completeds);

    /// <param name="isOver">What has ended is drawn grey, however far the player got.</param>
    public void SetPanel(int questionIndex, bool isOver)
    {
        // Has to be a constant, since the switch below matches it as a pattern.
        const int all = Progress.QuestionCount;
        // Wraps within a round yet keeps a full round full: with fifty questions, index 50 stays
        // 50, 51 becomes 1, and zero or less gives 0.
        var answered = questionIndex <= 0 ? 0 : ((questionIndex - 1) % all) + 1;
        progressScroll.FillAmount = (float)answered / all;
        // Whole-number division drops any fraction: 17 of 50 gives 34.
        progressText.Text = $"%{answered * 100 / all}";
        (progressScroll.Gradient, progressText.Color) = answered switch
        {
            _ when isOver || answered == 0 => (progressDefault, progressColorDeactive),
            all => (progressSuccess, progressColorSuccessful),
            _ => (progressStart, progressColorActive),
        };
    }
}
