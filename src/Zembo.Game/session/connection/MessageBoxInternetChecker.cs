namespace Zembo.Game;

/// <summary>The connection panel. It stands apart from the pages and the message box, so it can cover any of them.</summary>
public sealed class MessageBoxInternetChecker : Component
{
    public const string ShowState = "messagebox show";

    private Action? afterEnterAction;
    private Action? afterExitAction;

    public event Action? beforeEnterActions;

    public event Action? afterEnterActions;

    public event Action? beforExitAction;

    public event Action? afterExitActions;

    public required Animator animator { get; init; }

    public required Node panel { get; init; }

    /// <summary>What the button does before the panel closes.</summary>
    public Action? action { get; set; }

    public static void SelectAccessibleItem(Node element) => ScreenReader.Select(element);

    public static void SayAccessibleText(string text) => ScreenReader.Say(text);

    public void Show()
    {
        panel.Active = true;
        animator.SetTrigger(ShowState);
    }

    /// <summary>Hides the panel at once, posed for its next showing.</summary>
    public void Close()
    {
        Enter(null);
        panel.Active = false;
    }

    public void InvokeAction()
    {
        action?.Invoke();
        Exit(null);
        Close();
    }

    public void Enter(Action? followUp)
    {
        beforeEnterActions?.Invoke();
        afterEnterAction = followUp;
        animator.SetTrigger(nameof(Enter));
    }

    public void Exit(Action? followUp)
    {
        beforExitAction?.Invoke();
        afterExitAction = followUp;
        animator.SetTrigger(nameof(Exit));
    }

    public void AfterEnter()
    {
        afterEnterAction?.Invoke();
        afterEnterActions?.Invoke();
    }

    public void AfterExit()
    {
        afterExitAction?.Invoke();
        afterExitActions?.Invoke();
    }
}
