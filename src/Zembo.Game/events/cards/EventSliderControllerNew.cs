namespace Zembo.Game;

/// <summary>The question page's bar: each step makes its section swell.</summary>
public sealed class EventSliderControllerNew : EventSliderController
{
    protected override void OnStep(int section)
    {
        var slider = Sections[section];
        slider.KillTweens();
        slider.Sequence().Append(slider.ScaleTo(slider == Sections[^1] ? 1.2f : 1.05f, 1)).Append(slider.ScaleTo(1, 1)).After(0.2f);
    }
}
