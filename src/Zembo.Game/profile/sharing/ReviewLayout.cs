/*
 * Builds the rating prompt and registers it as a pop-up together with its controller. Both buttons
 * and the pop-up's own way out end in review.Close, which exits the page and completes the task
 * that InAppReview awaits.
 */
namespace Zembo.Game;

public static class ReviewLayout
{
    public static void AddTo(SceneLayers scene)
    {
        var review = new InAppReviewController();
        var frame = MessageBoxLayout.Frame(
            new Shape(Palette.Gold), Kit.Art("review", 200),
            Kit.Text("Zembo'yu sevdin mi?", TypeScale.Title, Palette.Ink),
            Kit.Row(Metrics.SmallGap, Enumerable.Range(0, 5).Select(_ => Kit.Art("star", 96))),
            Kit.Text("Birkaç saniyeni ayırıp oyunu değerlendirirsen çok seviniriz.", TypeScale.Body, Palette.SoftInk),
            Kit.EvenRow(
                Metrics.Gap,
                Kit.Button("Değerlendir", Palette.Gold).With(new OpenURL { URL = InAppReviewController.StoreAddress }).OnClick(review.Close),
                Kit.Button("Şimdi Değil", Palette.Paper).OnClick(review.Close)));
        scene.Controllers.With(review);
        scene.PopUps.Add(Kit.PopUpOf(PageNames.Review, review.Close, frame).Announced(() => Focus.Describe(frame)));
    }
}
