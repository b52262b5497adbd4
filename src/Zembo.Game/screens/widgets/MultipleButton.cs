/*
 * Keeps one option button of a group highlighted and reports its name. A click wired in OnCreate
 * and a call from outside both go through SetValue, which repaints every option, stores the chosen
 * name in currentValue and then raises trigger.
 */
namespace Zembo.Game;

/// <summary>A segmented selector. Each child button is an option with a label "Text", and its name is the option's value.</summary>
public sealed class MultipleButton : Component
{
    public required Color defaultColor;
    public required Color selectedColor;
    public ButtonClickedEvent? trigger;
    public string currentValue = "";

    /// <summary>
    /// Collected at the first read and then kept, so a button added to the node later gets no click
    /// handler or highlight.
    /// </summary>
    public IReadOnlyList<Button> options => field ??= [.. Node.Children.OfType<Button>()];

    public void SetValue(int index, bool dontTrigger = false)
    {
        foreach (var (place, option) in options.Index())
        {
            var selected = place == index;
            option.SetAlpha(selected ? 1 : 0);
            option.Find("Text").SetColor(selected ? selectedColor : defaultColor);
            if (selected)
                currentValue = option.Name;
        }

        if (!dontTrigger)
            trigger?.Invoke(currentValue);
    }

    public void Activate() => SetInteractable(true);

    public void DeActivate() => SetInteractable(false);

    protected override void OnCreate()
    {
        foreach (var (index, option) in options.Index())
            option.Clicked += () => SetValue(index);
    }

    private void SetInteractable(bool interactable)
    {
        foreach (var option in options)
            option.Interactable = interactable;
    }
}
