/*
 * Places fourteen items round a wheel, then on a timer turns it one place, dims the item that was
 * lit and lights the next. MakeRotatedItems has to run first, as it sets the angles and pictures
 * that the steps rely on. currentIndex is the state shared between steps: it names the lit item,
 * only grows, and is reduced by a remainder wherever it is used.
 */
namespace Zembo.Game;

/// <summary>Turns the wheel of categories a step at a time and lights the one on top. Between steps nothing moves.</summary>
public sealed class WheelAnimation : Component
{
    public const int ItemCount = 14;

    private const int SubjectCount = 7;
    private const float DimSeconds = 1;

    public required Color deactiveColor;
    public required Color deactiveItemColor;
    public required Vector2 activeSize;
    public required Vector2 deactiveSize;
    public required float animationTime;
    public required float waitTime;
    public required Ease easing;
    public required WheelController wheelController;

    /// <summary>The lightning's flash, paused until the wheel plays it.</summary>
    public required Tween simsekAnimation;

    public required MultiplayerButtonAnimation multiAnimation;
    public int currentIndex = -1;

    public static string ItemName(int index) => $"Category-{(index % ItemCount) + 1}";

    public void MakeRotatedItems()
    {
        // Arrange spaces by the number of children while the steps turn by ItemCount, so the node
        // needs exactly that many.
        CircularPlacement.Arrange(Node, turnsChildren: true);
        for (var index = 0; index < ItemCount; index++)
        {
            var (item, icon) = ItemAt(index);
            (item.Size, item.Color) = (deactiveSize, deactiveColor);
            (icon.Sprite, icon.Color) = (wheelController.categorySprites[KeyAt(index)], deactiveItemColor);
        }
    }

    public void StartAnimation()
    {
        // Cancelling first keeps a repeated start from leaving two timers running.
        CancelInvoke(NextCategory);
        NextCategory();
        InvokeRepeating(NextCategory, waitTime, waitTime);
        multiAnimation.StartAnimation();
    }

    /// <summary>
    /// currentIndex is kept, so the next start goes on from the item last lit.
    /// </summary>
    public void StopAnimation()
    {
        simsekAnimation.Rewind();
        CancelInvoke(NextCategory);
        multiAnimation.StopAnimation();
    }

    private void NextCategory()
    {
        // Runs before currentIndex advances, hence the + 1: from -1 the angle is 0, and from 0 it
        // is about -25.7 degrees, which brings the second item to the top.
        Node.RotateTo(-360f / ItemCount * ((currentIndex % ItemCount) + 1), animationTime, easing);
        ActivateCurrentCategory();
    }

    private void ActivateCurrentCategory()
    {
        // At -1 no item has been lit yet, so there is none to dim.
        if (currentIndex >= 0)
            Restyle(currentIndex, deactiveSize, deactiveColor, deactiveItemColor, DimSeconds);

        currentIndex++;
        Restyle(currentIndex, activeSize, Color.White, wheelController.categoryColors[KeyAt(currentIndex)], animationTime);
        ItemAt(currentIndex).Item.BringToFront();
        simsekAnimation.Restart();
    }

    private void Restyle(int index, Vector2 size, Color color, Color iconColor, float colorSeconds)
    {
        var (item, icon) = ItemAt(index);
        item.SizeTo(size, animationTime, easing);
        item.ColorTo(color, colorSeconds, Ease.OutExpo);
        icon.ColorTo(iconColor, colorSeconds, Ease.OutExpo);
    }

    /// <summary>
    /// Found by name, so the order of the children does not matter here.
    /// </summary>
    private (Graphic Item, Image Icon) ItemAt(int index) => (Node.Find<Graphic>(ItemName(index)), Node.Find<Image>($"{ItemName(index)}/Image"));

    /// <summary>
    /// Seven subjects fill fourteen places, so items 3 and 10 share a key. The order is that in
    /// which categorySprites lists its keys.
    /// </summary>
    private string KeyAt(int index) => wheelController.categorySprites.Keys.ElementAt(index % SubjectCount);
}
