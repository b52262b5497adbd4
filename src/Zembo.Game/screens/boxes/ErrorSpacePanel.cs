/*
 * Shows one line of text by tweening the node's size. SetPanel opens the strip and, with auto
 * close, starts the wait only once the growth completes; ClosePanel empties the text and shrinks
 * the strip. Both resize through one shared tween.
 */
namespace Zembo.Game;

/// <summary>A strip for a one-line error or tip that grows out and shrinks away.</summary>
public class ErrorSpacePanel : Component
{
    public const float Width = 1080;

    private const float ResizeSeconds = 0.5f;
    private const float AutoCloseSeconds = 2.5f;

    public required Label errorMessageText;
    public float localPositionY;

    private Tween? resize;

    /// <param name="y">The strip's height.</param>
    public virtual void SetPanel(string text, bool isAutoClose, float y)
    {
        // A wait left from an earlier message would otherwise close this one too early.
        CancelInvoke(ClosePanel);
        errorMessageText.Text = text;
        Node.LocalPosition = Node.LocalPosition with { Y = localPositionY };
        ScreenReader.Say(errorMessageText.PlainText);
        Resize(y);
        if (isAutoClose)
            resize!.OnComplete(() => Invoke(ClosePanel, AutoCloseSeconds));
    }

    public virtual void ClosePanel()
    {
        errorMessageText.Text = "";
        Resize(-2);
    }

    private void Resize(float height)
    {
        resize?.Kill();
        resize = Node.SizeTo(new Vector2(Width, height), ResizeSeconds, Ease.OutBack());
    }
}
