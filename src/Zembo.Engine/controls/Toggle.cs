namespace Zembo.Engine;

/// <summary>A check box that shows its mark while it is on.</summary>
public sealed class Toggle(Node mark) : Button
{
    public event Action<bool>? Changed;

    /// <summary>Setting it raises no event.</summary>
    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }

    public override void Activate()
    {
        IsOn = !IsOn;
        base.Activate();
        Changed?.Invoke(IsOn);
    }
}
