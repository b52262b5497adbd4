namespace Zembo.Game;

// A button's action runs before the box closes. One that shows the next box at once needs a single button with preventClose.
public sealed partial class MessageBox
{
    /// <summary>A box with one button.</summary>
    public static void Tell(Sprite? sprite, string text, string button, Action? action = null, bool preventClose = false, bool isError = false) =>
        Show(sprite, text, MessageBoxType.SingleButton, button, action, preventClose: preventClose, isError: isError);

    /// <summary>A box with two buttons; either closes it.</summary>
    public static void Ask(Sprite? sprite, string text, string first, Action? onFirst, string second, Action? onSecond = null, bool isError = false) =>
        Show(sprite, text, MessageBoxType.DoubleButton, "", null, first, onFirst, second, onSecond, isError: isError);

    public static void Show(
        Sprite? sprite, string text, MessageBoxType type, string singleButtonText = "", Action? singleButtonAction = null,
        string doubleButton1Text = "", Action? doubleButton1Action = null, string doubleButton2Text = "", Action? doubleButton2Action = null,
        bool preventClose = false, bool autoCloseButton = false, bool isError = false) =>
        instance.Open(
            new Content(
                sprite, text, type, new(singleButtonText, singleButtonAction), new(doubleButton1Text, doubleButton1Action),
                new(doubleButton2Text, doubleButton2Action), preventClose, autoCloseButton, isError),
            result: null);

    /// <summary>Gives 1 for the single or the first button, 2 for the second, and 0 when the box closes in any other way.</summary>
    public static Task<int> ShowAsync(
        Sprite? sprite, string text, MessageBoxType type, string singleButtonText = "", Action? singleButtonAction = null,
        string doubleButton1Text = "", Action? doubleButton1Action = null, string doubleButton2Text = "", Action? doubleButton2Action = null,
        bool preventClose = false, bool autoCloseButton = false, bool isError = false)
    {
        var result = new TaskCompletionSource<int>();
        instance.Open(
            new Content(
                sprite, text, type, new(singleButtonText, singleButtonAction), new(doubleButton1Text, doubleButton1Action),
                new(doubleButton2Text, doubleButton2Action), preventClose, autoCloseButton, isError),
            result);
        return result.Task;
    }
}
