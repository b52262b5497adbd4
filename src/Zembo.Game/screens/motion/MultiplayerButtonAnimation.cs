namespace Zembo.Game;

/// <summary>Turns a ring of children one place at a time, against the wheel and between its steps.</summary>
public sealed class MultiplayerButtonAnimation : Component
{
    public required float waitTime;
    public required float animationTime;
    public required Ease easing;
    public int currentIndex;

    public void MakeRotatedItems() => CircularPlacement.Arrange(Node, turnsChildren: false);

    public void StartAnimation()
    {
        CancelInvoke();
        InvokeRepeating(NextCategory, waitTime / 2, waitTime);
    }

    public void StopAnimation() => CancelInvoke();

    private void NextCategory()
    {
        var places = Node.Children.Count;
        Node.RotateTo(360f / places * ((currentIndex++ % places) + 1), animationTime, easing);
    }
}
