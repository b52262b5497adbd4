namespace Zembo.Game;

/// <summary>Puts its scroll view back to the start shortly after each showing.</summary>
public sealed class ScrollViewPositionReset : Component
{
    public ScrollTypeEnm ScrollType;
    public float aTime = 0.1f;
    public string parentCanvasGroupName = "";

    public enum ScrollTypeEnm
    {
        VERTICAL = 0,
        HORIZONTAL = 1,
        VERTICAL_AND_HORIZONTAL = 2,
    }

    public void RePosScroll()
    {
        if (Node is not ScrollView view)
            return;

        switch (view.Axis, ScrollType)
        {
            case (Axis.Vertical, not ScrollTypeEnm.HORIZONTAL) or (Axis.Horizontal, ScrollTypeEnm.HORIZONTAL):
                view.Offset = 0;
                break;
            case (Axis.Horizontal, ScrollTypeEnm.VERTICAL_AND_HORIZONTAL):
                view.Progress = 1;
                break;
        }
    }

    public void ResetSoon()
    {
        if (Juice.existing is { } juice)
            juice.Delay(aTime, RePosScroll, this);
        else
            RePosScroll();
    }

    /// <summary>For a window that is shown by fading in, and so is never enabled anew.</summary>
    public void OnEnabledWithCanvasGroup(string windowName, float alpha)
    {
        if (parentCanvasGroupName.Length > 0 && windowName == parentCanvasGroupName && alpha > 0.5f)
            ResetSoon();
    }

    protected override void OnCreate() => RePosScroll();

    protected override void OnEnable() => ResetSoon();
}
