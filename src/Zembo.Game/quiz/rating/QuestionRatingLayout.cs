/*
 * Builds the rating thumbs and the thanks text and hangs both into the question page's emoji
 * layer. The GameController must already be registered with the scene, because that layer is
 * looked up on it.
 */
namespace Zembo.Game;

/// <summary>Two thumbs at the right end of the joker bar, and the thanks that take their place.</summary>
public static class QuestionRatingLayout
{
    private const float Height = 112;

    public static void AddTo(SceneLayers scene)
    {
        var rating = scene.Controllers.AddComponent(new QuestionRatingController
        {
            objects = Kit.Row(Metrics.SmallGap).Named("Rating").Faded().Hidden().Set(row => row.Hittable = false),
            rateText = new Node("RateText").Sized(220, 120).Faded().With(Kit.Text("", TypeScale.Label).Named("Text").Fill()),
            successColor = Palette.Mint,
            failColor = Palette.Pink,
        });
        rating.objects.With(
            Kit.IconButton("thumb_up", "Eğlenceli soru", 92).Named("Like").OnClick(rating.Like),
            Kit.IconButton("thumb_down", "Sıkıcı soru", 92).Named("DisLike").OnClick(rating.DisLike));
        // Both get the same anchor and offset, so the thanks appear where the thumbs were. That
        // layer starts hidden, and so does the row of thumbs.
        scene.Controllers.Get<GameController>().emojiObjectsInQuestion
            .With(rating.objects.At(Anchor.BottomRight, -140, Height), rating.rateText.At(Anchor.BottomRight, -140, Height));
    }
}
