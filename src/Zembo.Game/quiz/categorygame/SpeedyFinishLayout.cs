/*
 * Assembles the end screen once, with empty labels that ShowSpeedyFinish fills before each
 * showing. AddTo first creates the SpeedyFinish with its controls, because the click handlers are
 * methods of that object, then nests those controls in the emblem, the card and the buttons. It
 * adds the result as a page and returns the component, which CategoryGameLayout stores in
 * CategoryGame.
 */
namespace Zembo.Game;

/// <summary>Below the profile bar: the category in a wreath, the card with the result, and the buttons.</summary>
public static class SpeedyFinishLayout
{
    private const float DiscSize = 230;
    private const float EarningIcon = 104;

    public static SpeedyFinish AddTo(SceneLayers scene)
    {
        var finish = new SpeedyFinish
        {
            praiseText = Kit.Line("", TypeScale.Display, Palette.Violet).Named("Text").PopsIn(0.45f, Ease.OutBack(2.5f), delay: 0.5f),
            categoryResultText = Kit.Text("", TypeScale.Body, Palette.Ink).Named("CategoryResult"),
            scoreText = Kit.Line("", TypeScale.Title, Palette.Ink, Anchor.Left).Named("Score").SpokenAs("Puan"),
            coinText = Kit.Line("", TypeScale.Title, Palette.Ink, Anchor.Left).Named("Coin").SpokenAs("Altın"),
            categoryImage = Kit.Picture(null, 140).Named("CategoryImage"),
            categoryDisc = Kit.Disc(DiscSize, Palette.Violet).Set(disc => disc.Outline = 12).PopsIn(0.5f, Ease.OutBack(2.5f), delay: 0.15f),
            rays = Kit.Rays(860).Faded(0.55f),
            wreath = Kit.Art("laurel", 430).At(Anchor.Center, 0, 4),
            coinIcon = Kit.Art("coin", EarningIcon),
            coinParticle = new ParticleEffect { Sprite = Pictures.Art("coin"), Count = 10, ParticleSize = 44, Lifetime = 0.7f, Speed = 800 }
                .Hidden(),
            confetti = Kit.Confetti(),
            rank = new PlayerRow { Name = "Rank", IsOwn = true },
            shareButton = Kit.IconButton("share", "Paylaş", 112).Named("Share").Raised(Palette.Sky, Shape.Round, lip: 8)
                .Out(out var share),
        };
        // Attached here, as finish did not exist yet while its own initializer was making the
        // button.
        share.OnClick(finish.ShareGameResult);
        // Switches the burst off when it has run out, so that Celebrate can switch it on again for
        // the next game.
        finish.coinParticle.Finished += finish.CloseParticle;

        var glory = new Node().Sized(DiscSize).With(finish.rays, finish.wreath).PopsIn(0.6f, Ease.OutBack(), delay: 0.35f);
        var emblem = new Node().Tall(420).With(glory, finish.categoryDisc.With(finish.categoryImage), finish.confetti);
        var content = Kit.Column(0, Kit.Spring(), emblem, Card(finish), Kit.Space(56), Kit.Spring(), Buttons(finish), Kit.Spring(0.4f))
            .Fill(Metrics.Margin, ProfileBar.Clearance, Metrics.Margin, Metrics.Margin);

        // The announcement is a lambda, so it reads the result text when the page is announced and
        // not the empty text of this moment.
        scene.Pages.Add(Kit.Page(PageNames.SpeedyFinish, finish.GoToMenu, content).WithProfileBar()
            .BeforeEnter(() => finish.rays.RotateBy(90, 5, Ease.OutCubic))
            .Announced(() => $"Oyun bitti. {finish.categoryResultText.Text}"));
        return scene.Controllers.AddComponent(finish);
    }

    /// <summary>
    /// The share button is a child of the card beside the column, so hiding it does not move the
    /// rows. The coin burst sits inside the coin icon, where FlyCoinsTo adds its coins as well.
    /// </summary>
    private static Shape Card(SpeedyFinish finish) => Kit.Box().Named("Card").Wide(Node.Auto).With(
        Kit.Column(
            Metrics.Gap,
            Kit.Column(4, finish.praiseText, finish.categoryResultText),
            Kit.EvenRow(
                Metrics.Gap,
                Earning(Kit.Art("star", EarningIcon), finish.scoreText, "Puan"),
                Earning(finish.coinIcon.With(finish.coinParticle), finish.coinText, "Altın")),
            RankButton(finish.rank)).Named("Objects"),
        finish.shareButton.At(Anchor.TopRight, -50, -10).Floating());

    /// <summary>
    /// The row fills the button and lends it its corner radius. The leaderboard controller is
    /// looked up on the tap, not while the scene is being built.
    /// </summary>
    private static Button RankButton(PlayerRow rank) => new Button { Color = Palette.Line.WithAlpha(0.5f), Radius = rank.Radius }
        .Tall(Metrics.RowHeight).Spoken("Kategori sıralaması").With(rank.Fill().With(Kit.Icon("forward", 40, Palette.Ink)))
        .OnClick(() => LeaderbordController.instance.OpenCategoryLeaderboard());

    /// <summary>
    /// Within the height of 160 the figure gets 82 (160 - 14 - 64) and the caption 50 (160 - 90 -
    /// 20), one above the other and both starting at 164 from the left.
    /// </summary>
    private static Shape Earning(Node icon, Label figure, string caption) => Kit.Card().Tall(160).With(
        icon.At(Anchor.Left, 88),
        figure.Fill(left: 164, top: 14, right: 16, bottom: 64),
        Kit.Line(caption, TypeScale.Caption, Palette.SoftInk, Anchor.Left).Fill(left: 164, top: 90, right: 16, bottom: 20));

    private static Node Buttons(SpeedyFinish finish) => Kit.Column(
        Metrics.Gap + Metrics.Lip,
        Kit.Button("Tekrar Oyna", Palette.Gold).WithIcon("replay").Named("Replay").Tall(148).OnClick(finish.ReplaySameCategory),
        Kit.EvenRow(
            Metrics.Gap,
            Way("home", "Anasayfa", Palette.Sky).OnClick(finish.GoToMenu),
            Way("grid", "Kategoriler", Palette.Berry).OnClick(finish.GoToCategories),
            Way("trophy", "Sıralama", Palette.Go).OnClick(finish.OpenLeaderboards)).Tall(200));

    /// <summary>
    /// Find relies on Kit.Tile naming its picture Image.
    /// </summary>
    private static Button Way(string icon, string caption, Gradient face) =>
        Kit.Tile(Pictures.Icon(icon), caption, face).Set(tile => tile.Find("Image").Sized(88));
}
