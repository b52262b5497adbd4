namespace Zembo.Game;

/// <summary>The five-section bar in the current event's colours.</summary>
public class EventSliderController : EventBar
{
    public void SetGradiant()
    {
        var current = EventController.instance.currentEvent;
        foreach (var section in Sections)
            section.Find<Shape>("Value").SetGradientColor(current.progress_bar_gradient_start, current.progress_bar_gradient_end);
    }

    /// <summary>Starts again and takes a step for each answered question.</summary>
    public void Show(int answered)
    {
        Restart();
        SetGradiant();
        for (var step = 0; step < Math.Min(answered, Progress.QuestionCount); step++)
            UpdateProgress();
    }
}
