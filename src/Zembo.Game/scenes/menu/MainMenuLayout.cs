/*
 * Builds the main menu page: a stage with the wheel, the play button and the logo, then the
 * multiplayer button and a row of four tiles. AddTo makes the ring of players and the bolt first,
 * since the wheel's animation is given both to drive along with its own items. It returns the
 * MainMenu so that features can bind its entries later. The page's enter and exit hooks start and
 * stop the wheel.
 */
namespace Zembo.Game;

public static class MainMenuLayout
{
    /// <summary>
    /// The wheel and the ring of players both take their timing from these two values, so a change
    /// here keeps them in step.
    /// </summary>
    private const float StepSeconds = 0.55f;
    private const float RestSeconds = 4;

    public static MainMenu AddTo(SceneLayers scene)
    {
        var menu = new MainMenu();
        var ring = PlayerRing();
        var bolt = Kit.Icon("bolt_filled", 170, Palette.Ink).At(Anchor.Center, 0, 62);
        var wheel = Wheel(scene.Controllers.AddComponent(new WheelController()), bolt, ring);

        menu.Play.Raised(Palette.Gold, Shape.Round, lip: 16).Sized(410).At(Anchor.Center, 0, 6).With(
            bolt,
            Kit.Line("OYNA", TypeScale.Display, Palette.Ink).Sized(320, 110).At(Anchor.Center, 0, -76),
            menu.NewCategories.At(Anchor.Center, 146, 146));
        menu.Multiplayer.Tall(200).With(
            Kit.Disc(164, Palette.Glass).At(Anchor.Left, 118).With(ring.Node),
            Kit.Line("Çok Oyunculu", TypeScale.Title, align: Anchor.Left).Fill(left: 236, top: 30, right: 110, bottom: 88),
            Kit.Line("Arkadaşlarınla canlı yarış", TypeScale.Caption, align: Anchor.Left).Fill(left: 236, top: 112, right: 110, bottom: 38),
            Kit.Icon("forward", 60).At(Anchor.Right, -70));

        // On a stage of 984 by 1400 the scale is min(984/820, 1400/950) = 1.2. That leaves 1400 -
        // 984 = 416, more than the 370 that the logo needs, so the logo shows and the wheel is
        // placed at -120.
        var fit = new WheelFit
        {
            wheel = Kit.Disc(WheelFit.Diameter, Palette.FaintGlass).With(wheel.Node, menu.Play),
            logo = new Image(Pictures.Get("logo/title")).Sized(520, 135).Pin(Anchor.Top, 0, -50),
        };
        // The fit sits on the stage itself because it measures its own node, and the stage grows
        // into what the buttons below leave free.
        var stage = new Node().Growing().With(fit).With(
            fit.logo, fit.wheel, menu.DailyQuestion.Pin(Anchor.TopLeft, 20, -20), menu.DailyReward.Pin(Anchor.TopRight, -20, -20));
        var tiles = Kit.EvenRow(Metrics.TileGap, new[] { menu.Events, menu.Contests, menu.Leaderboards, menu.Statistics }.Select(tile => tile.Tall(270)));

        scene.Pages.Add(menu.Page)
            .With(Kit.Column(48, stage, menu.Multiplayer, tiles).Fill(Metrics.Margin, ProfileBar.Clearance, Metrics.Margin, 90))
            .BeforeEnter(wheel.StartAnimation)
            .AfterEnter(() => GameData.existing?.TellLaterNotices())
            .BeforeExit(wheel.StopAnimation);
        return menu;
    }

    private static WheelAnimation Wheel(WheelController subjects, Node bolt, MultiplayerButtonAnimation ring)
    {
        // With anchors from 0.18 to 0.82 and no size of its own, the image takes up 64% of its
        // item and follows it as it grows: about 70 in an item of 110 and 113 in one of 176.
        var items = Enumerable.Range(0, WheelAnimation.ItemCount).Select(index => new Shape { Radius = Shape.Round }
            .Named(WheelAnimation.ItemName(index))
            .With(new Image { Name = "Image", AnchorMin = new(0.18f), AnchorMax = new(0.82f), Size = Vector2.Zero }.With(new KeepRotation())));
        // The bolt's punch is created paused, so it stays still until it is played.
        var wheel = new Node("Wheel").Sized(670).With(items).AddComponent(new WheelAnimation
        {
            deactiveColor = Palette.Glass,
            deactiveItemColor = Palette.Snow,
            activeSize = new Vector2(176),
            deactiveSize = new Vector2(110),
            animationTime = StepSeconds,
            waitTime = RestSeconds,
            easing = Ease.OutBack(1.2f),
            wheelController = subjects,
            simsekAnimation = bolt.PunchScale(0.2f, StepSeconds).Pause(),
            multiAnimation = ring,
        });
        // Comes last, once the items are children of the wheel and the component has its sizes.
        wheel.MakeRotatedItems();
        return wheel;
    }

    private static MultiplayerButtonAnimation PlayerRing()
    {
        var players = new[] { Palette.Sky, Palette.Go, Palette.Grape }
            .Select(face => Kit.Disc(72, face).Set(disc => disc.Outline = 4).With(Kit.Icon("user", 44)).With(new KeepRotation()));
        var ring = new Node("Ring").Sized(84).With(players)
            .AddComponent(new MultiplayerButtonAnimation { waitTime = RestSeconds, animationTime = StepSeconds, easing = Ease.InOutCubic });
        ring.MakeRotatedItems();
        return ring;
    }
}
