namespace Zembo.Engine;

/// <summary>Invisible until it is given a colour or children.</summary>
public class Button : Control
{
    public event Action? Clicked;

    /// <summary>Removes every handler, the click sound among them.</summary>
    public void ClearClicked() => Clicked = null;

    public override void Activate() => Clicked?.Invoke();
}
