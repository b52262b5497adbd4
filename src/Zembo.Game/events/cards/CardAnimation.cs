namespace Zembo.Game;

/// <summary>Deals the finish page's cards into their places, one after the other, once the badge has had its moment.</summary>
public sealed class CardAnimation : Component
{
    private const float DealDistance = 70;

    public required Node[] allImages;

    public async Task AnimateMainUI()
    {
        foreach (var image in allImages)
            (image.Alpha, image.Position) = (0, new Vector2(0, -DealDistance));

        await Routine.Seconds(3.5f);
        foreach (var image in allImages)
        {
            _ = image.FadeTo(1, 0.25f);
            _ = image.MoveTo(Vector2.Zero, 0.5f);
            await Routine.Seconds(0.5f);
        }
    }
}
