/*
 * Builds the out-of-lives pop-up and attaches the NoLivesBox that runs it to the page. The box's
 * timer, prices and daily question offer are filled in by NoLivesBox.Open, so nothing here shows
 * live figures.
 */
namespace Zembo.Game;

public static class NoLivesLayout
{
    public static Node Build()
    {
        // Starts empty because the LivesTimerText added to this same node writes the text once
        // Open sets an end time.
        var countdown = Kit.Line("", TypeScale.Title, Palette.Red).Named("Countdown").Wide(190);
        var box = new NoLivesBox
        {
            livesTimer = countdown.AddComponent(new LivesTimerText()),
            purchaseLiveButton = Kit.PriceButton("1 can", Palette.Go).Leading(Kit.Art("heart", 84)).Named("PurchaseLive"),
            purchaseAllLiveButton = Kit.PriceButton("Tüm canlar", Palette.Gold).Leading(Kit.Art("hearts", 84)).Named("PurchaseAllLives"),
            extraQuestion = Kit.Button("Günün sorusu: +2 can", Palette.Grape).Leading(Kit.Art("question", 84))
                .Named("ExtraQuestion").Hidden(),
        };

        return Kit.PopUp(
            PageNames.NoLivesBox,
            box.Close,
            Kit.Art("heart_broken", 280),
            Kit.Line("Canın kalmadı!", TypeScale.Title, Palette.Ink),
            Kit.Card().Tall(Metrics.ButtonHeight).AsRow(Metrics.SmallGap)
                .With(Kit.Art("hourglass", 76), Kit.Line("Sıradaki can", TypeScale.Body, Palette.SoftInk), countdown),
            box.purchaseLiveButton.OnClick(box.PurchaseLives),
            box.purchaseAllLiveButton.OnClick(box.PurchaseAllLives),
            box.extraQuestion).With(box);
    }
}
