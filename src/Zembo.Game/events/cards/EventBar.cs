namespace Zembo.Game;

/// <summary>Fifty steps in five sections, each with its count written on it.</summary>
public class EventBar : Node
{
    private const int Steps = Progress.QuestionsPerCard;

    public EventBar() : base("Slider")
    {
        this.Tall(52).AsRow(EventKit.CardGap);
        Sections = [.. Enumerable.Range(0, Progress.QuestionCount / Steps).Select(_ => Add(Section()))];
        Restart();
    }

    /// <summary>The steps since the last restart.</summary>
    public int progress { get; private set; }

    protected Shape[] Sections { get; }

    public void Restart()
    {
        progress = 0;
        for (var section = 0; section < Sections.Length; section++)
            Draw(section, 0, Color.Black);
    }

    public void UpdateProgress() => UpdateProgress(Palette.Snow);

    /// <param name="color">For the text of a section that is full.</param>
    public void UpdateProgress(Color color)
    {
        var section = progress++ / Steps;
        if (section >= Sections.Length)
            return;

        Draw(section, progress, progress % Steps == 0 ? color : Color.Black);
        OnStep(section);
    }

    protected virtual void OnStep(int section)
    {
    }

    private static Shape Section() =>
        Kit.ProgressBar(Palette.Sunset, 52, Palette.Sheet).Growing().With(Kit.Line("", TypeScale.Small).Named("Text").Fill());

    private void Draw(int section, int count, Color ink)
    {
        var (value, text) = (Sections[section].Find<Shape>("Value"), Sections[section].Find<Label>("Text"));
        value.FillAmount = (float)(count - (section * Steps)) / Steps;
        (text.Text, text.Color) = ($"{count}/{(section + 1) * Steps}", ink);

        // The events' fills are pale, so the light text of a full section needs an edge.
        (text.Outline, text.OutlineColor) = (ink == Color.Black ? 0 : 3, value.Gradient!.Value.To.Darker(0.6f));
    }
}
