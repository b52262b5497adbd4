/*
 * Builds the contest list page once and returns the component that fills it. AddTo makes the four
 * sections hidden, because RewardedGameMainPage.SetPage later shows those the lists call for. Card
 * is handed over as a factory and runs once for each contest in each refresh. Entering the page is
 * what asks for the lists, so nothing is loaded while the page is being built.
 */
namespace Zembo.Game;

public static class RewardedGameMainPageLayout
{
    public static RewardedGameMainPage AddTo(SceneLayers scene)
    {
        var list = new RewardedGameMainPage
        {
            _miniEventPanelSample = Card,
            _activeContent = EventKit.Section("flame", "Devam edenler").Named("Active").Hidden(),
            _recordnotfoundContent = Kit.GlassCard().Named("RecordNotFound").AsColumn(padding: Metrics.Margin).Hidden()
                .With(Kit.EmptyNotice("cup_gold", RewardedGameMainPage.NoContestText)),
            _completedContent = EventKit.Section("flag", "Sona erenler").Named("Completed").Hidden(),
            _activeContentUpComing = EventKit.Section("calendar", "Yakında başlayacaklar").Named("UpComing").Hidden(),
        };
        var back = EventKit.UnlessLoading(RewardedGameController.CloseEvents);
        // The order here is the order on the page. The notice sits right after the active section,
        // as SetPage shows exactly one of the two.
        var sections = ContestKit.Scroll(
            48, list._activeContent, list._recordnotfoundContent, list._completedContent, list._activeContentUpComing);

        // Both steps run on each entry, not only the first: the list returns to its top and the
        // contests are asked for again.
        scene.Pages.Add(Kit.Page(PageNames.RewardedGames, back, Kit.Header("Ödüllü Yarışmalar", back), sections.BelowHeader())
            .With(list)
            .BeforeEnter(() => sections.Offset = 0)
            .BeforeEnter(() => RewardedGameController.instance.ShowEventPage().Forget()));
        return list;
    }

    /// <summary>The cover, over a tray for what concerns the player.</summary>
    private static RewardedActivePanel Card()
    {
        var cover = new CoverCard(TypeScale.Title) { DisabledAlpha = 1 }.Tall(ContestKit.CoverHeight);
        // The initializer runs from top to bottom, and message and results get their values on the
        // way. finishArea uses both, so it must stay below them.
        var card = new RewardedActivePanel
        {
            cover = cover,
            progressTime = cover.TimeLeft.AddComponent(new LivesTimerText()),
            newTagImage = cover.Add(new Ribbon().Pin(Anchor.TopRight, 14, -26)),
            topTime = cover.Foot.Add(Kit.Line("", TypeScale.Small, Palette.Mist, Anchor.Left).Named("Today")),
            Panel_RemainingTimeTitleArea = cover.Clock.Add(Kit.Line("Başlamasına", TypeScale.Small, Palette.Mist)),
            remaining_games_area = cover.Add(EventKit.Chip("ticket").Named("RemainingGames").Pin(Anchor.TopLeft, 25, -97)),
            infoArea = new RewardedGameInfoArea(isMini: true),
            result_text = Kit.Text("", TypeScale.Note, align: Anchor.Left).Named("ResultText").Out(out var message),
            result_button = Kit.Button("Sonuçları Gör", Palette.Paper).WithIcon("medal").Named("Results").Tall(112).Out(out var results),
            finishArea = new Node("FinishArea").AsColumn(24, new Insets(Left: 16, Right: 16, Bottom: 20)).With(message, results),
        };
        // The line was added behind what the cover's foot already held; index 0 brings it to the
        // front of the row.
        card.topTime.SiblingIndex = 0;
        card.Panel_RemainingTimeTitleArea.SiblingIndex = 1;
        cover.Clicked += card.OpenRewardedGameDetail;
        results.OnClick(RewardedGameController.ClickEventArchive).OnClick(card.OpenResults);

        var tray = new Node("Tray").AsColumn(Metrics.SmallGap, 20).With(card.infoArea, card.finishArea);
        return Kit.GlassCard().Named("Contest").AsColumn().With(cover, tray).AddComponent(card);
    }
}
