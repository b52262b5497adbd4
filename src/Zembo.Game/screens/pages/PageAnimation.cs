namespace Zembo.Game;

/// <summary>Makes its node a page: registers it, plays its animations and runs the actions bound around them.</summary>
public sealed class PageAnimation : Component
{
    public required string pageName;
    public required Animator animator;
    public readonly List<Action> beforeEnterActions = [];
    public readonly List<Action> afterEnterActions = [];
    public readonly List<Action> afterExitActions = [];
    public Action? beforExitAction;
    public Action? backAction;

    private Action? afterExitAction;
    private Action? afterEnterAction;

    public static void SelectAccessibleItem(Node element) => ScreenReader.Select(element);

    public static void SayAccessibleText(string text) => ScreenReader.Say(text);

    public void Enter(Action? afterEnterAction = null)
    {
        Node.Interactable = true;
        beforeEnterActions.ForEach(action => action());
        this.afterEnterAction = afterEnterAction;
        animator.SetTrigger("Enter");
    }

    public void Exit(Action? afterExitAction = null)
    {
        // A page on its way out takes no second press.
        Node.Interactable = false;
        beforExitAction?.Invoke();
        this.afterExitAction = afterExitAction;
        animator.SetTrigger("Exit");
    }

    public void AfterEnter()
    {
        if (Node.TryFind("Header/Title") is Label title)
            ScreenReader.Say(title.Text, interrupt: false);
        afterEnterAction?.Invoke();
        afterEnterActions.ForEach(action => action());
    }

    public void AfterExit()
    {
        afterExitAction?.Invoke();
        afterExitActions.ForEach(action => action());

        // One of those actions may have entered the page again.
        Node.Active = animator.State == "Enter";
    }

    protected override void OnCreate() => PagesController.instance.Add(pageName, this);
}
