namespace Zembo.Game;

/// <summary>An on/off switch. It sits on a button whose child "Switch" is the knob.</summary>
public sealed class SwitchButton : Component
{
    private const float KnobOffset = 30;

    public required Color onColor;
    public required Color offColor;
    public ToggleEvent? triggerAction;
    public bool currentValue;

    public Button button => Node.Get<Button>();

    public Node switcher => Node.Find("Switch");

    public void ToggleValue()
    {
        currentValue = !currentValue;
        triggerAction?.Invoke(currentValue);
        Render();
    }

    /// <summary>Shows a value without raising <see cref="triggerAction"/>.</summary>
    public void SetValue(bool val)
    {
        currentValue = val;
        Render();
    }

    protected override void OnCreate()
    {
        button.ClearClicked();
        button.Clicked += ToggleValue;
        Render();
    }

    private void Render()
    {
        button.Color = currentValue ? onColor : offColor;
        switcher.Position = new Vector2(currentValue ? KnobOffset : -KnobOffset, 0);
    }
}
