/*
 * Runs the modal box from opening to answer. Open fills the shared instance, binds the buttons and
 * enters the page; a click goes to Choose, which runs the choice's action and then closes the box
 * or only answers. A caller that awaits the box gets its number through tcs, which Answer
 * completes.
 */
namespace Zembo.Game;

public enum MessageBoxType
{
    Buttonless = 0,
    SingleButton = 1,
    DoubleButton = 2,
}

/// <summary>The one modal box. There is no queue: a box shown over an open one replaces its content.</summary>
public sealed partial class MessageBox : Singleton<MessageBox>
{
    private const float GuardSeconds = 2;
    private const float CancelButtonDelay = 5;

    public required Image image;
    public required Label text;
    public required TextButton btnSingle;
    public required TextButton btnDouble1;
    public required TextButton btnDouble2;
    public required Shape border;
    public required Gradient normalGraident;
    public required Gradient errorGradient;

    private TaskCompletionSource<int>? tcs;
    private bool is_checking;
    private bool is_button_action_clicked;

    public bool isOpen { get; private set; }

    public MessageBoxType messageBoxType { get; private set; }

    private Node MessageBoxCanvas => Node;

    public static void Close() => instance.CloseWith(0);

    /// <summary>Takes back a box that events have overtaken, and leaves any other alone.</summary>
    public static void CloseIfShowing(string? text)
    {
        if (instance.isOpen && instance.text.Text == text)
            Close();
    }

    protected override void OnCreate() => InvokeRepeating(CheckCanvas, 1, 2);

    private void Open(Content content, TaskCompletionSource<int>? result)
    {
        if (result is null)
        {
            Log.Info($"MessageBox Show msg: {content.Text}");
            is_button_action_clicked = false;
            CancelInvoke(ShowCancelButton);
        }
        else
        {
            // The box being replaced answers 0, so that code awaiting it does not hang.
            tcs?.TrySetResult(0);
            tcs = result;
            CancelInvoke();
        }

        messageBoxType = content.Type;
        AudioManager.PlayWithDelay("PopupOpen", 0.2f);
        border.Gradient = content.IsError ? errorGradient : normalGraident;
        image.Sprite = content.Sprite;
        text.Text = content.Text;

        // A type outside the enum also counts as double and shows two buttons.
        var isDouble = content.Type is not (MessageBoxType.Buttonless or MessageBoxType.SingleButton);
        Bind(btnSingle, content.Type == MessageBoxType.SingleButton, content.Single, number: 1, closes: !content.PreventClose);
        Bind(btnDouble1, isDouble, content.First, number: 1);
        Bind(btnDouble2, isDouble, content.Second, number: 2);

        if (!isOpen)
            PagesController.instance.Enter(PageNames.MessageBox, true);
        ScreenReader.Say(content.Text);
        isOpen = true;
        if (content.AutoCloseButton)
            Invoke(ShowCancelButton, CancelButtonDelay);
    }

    private void Bind(TextButton button, bool isShown, Choice choice, int number, bool closes = true)
    {
        button.Active = isShown;
        button.Label.Text = choice.Text;
        // The same three buttons serve each box, so without this a click would also run the
        // choices of earlier ones.
        button.ClearClicked();
        button.Clicked += () => Choose(choice, number, closes);
    }

    private void Choose(Choice choice, int number, bool closes)
    {
        if (is_button_action_clicked)
            return;

        // With no task waiting, the first click blocks further ones for two seconds, or until an
        // Open without a result resets the flag. Otherwise a quick second click would run the
        // action twice.
        if (tcs is null)
        {
            is_button_action_clicked = true;
            Juice.Instance.Delay(GuardSeconds, () => is_button_action_clicked = false);
        }

        AudioManager.Play("Click");
        choice.Action?.Invoke();
        if (closes)
            CloseWith(number);
        else
            Answer(number);
    }

    /// <summary>
    /// Borrows the single button whatever the box's type, and its 0 reads to an awaiting caller
    /// like any other close.
    /// </summary>
    private void ShowCancelButton() => Bind(btnSingle, isShown: true, new Choice("İptal", null), number: 0);

    private void CloseWith(int result)
    {
        // The page is left and isOpen cleared before the answer goes out, so awaiting code that
        // shows another box enters the page anew.
        PagesController.instance.Exit(PageNames.MessageBox);
        isOpen = false;
        Answer(result);
    }

    private void Answer(int result)
    {
        // TrySetResult can run the awaiting code at once, and that code may open a box with a new
        // tcs. Clearing the field afterwards would lose it.
        var pending = tcs;
        tcs = null;
        pending?.TrySetResult(result);
    }

    /// <summary>A box that counts as open but is not on screen would block the back key for good.</summary>
    private async Task CheckCanvas()
    {
        if (is_checking || !isOpen || MessageBoxCanvas.Active)
            return;

        // Stays set during the wait, so the repeating check cannot enter the page a second time
        // meanwhile.
        is_checking = true;
        await PagesController.instance.WhenIdle();
        Log.Info("Messagebox kapalıydı aktif edildi");
        PagesController.instance.Enter(PageNames.MessageBox, true);
        is_checking = false;
    }

    private readonly record struct Choice(string Text, Action? Action);

    private sealed record Content(
        Sprite? Sprite, string Text, MessageBoxType Type, Choice Single, Choice First, Choice Second, bool PreventClose, bool AutoCloseButton, bool IsError);
}
