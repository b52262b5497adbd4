/*
 * Assembles the events page and returns the component that runs it. Build makes the header and
 * headings first, because EventMainPage takes its labels from them, then creates the page with its
 * nodes and lastly places those nodes in the scroll. The lists are not filled here: each entry to
 * the page asks EventController to show them. TallerCards adjusts the card heights from then on.
 */
namespace Zembo.Game;

public static class EventMainPageLayout
{
    public static EventMainPage Build()
    {
        var help = Kit.HelpButton(() => InGameTutorial.instance.EventGameTutorialFromButton());
        var header = Kit.Header("Etkinlikler", Close, help);
        var upcomingHeading = EventKit.Heading("clock", "Gelecek");
        var archiveButton = Kit.Tile(Pictures.Icon("book"), "Arşiv", Palette.Grape).Named("Archive")
            .Tall(EventCardLayout.UpComingHeight - Metrics.Lip);

        var page = new EventMainPage
        {
            _mainActiveEvent = EventCardLayout.Large(),
            _miniEventPanelSample = EventCardLayout.Small,
            _activeContent = new Node("Actives").AsGrid(2, EventCardLayout.SmallSize, Metrics.Gap),
            upComingEventSample = EventCardLayout.UpComing,
            upComingContent = Kit.Column(Metrics.SmallGap).Named("UpComings"),
            noUpComingNotice = new Shape(Palette.FaintGlass, Metrics.Radius).Tall(EventCardLayout.UpComingHeight)
                .With(Kit.Text("Yeni etkinlikler yolda!", TypeScale.Body, Palette.Mist).Inset(Metrics.Gap)),
            noEventNotice = Kit.EmptyNotice("calendar", "Şu an devam eden bir etkinlik yok.").Hidden(),
            mainPanel = Kit.Scroll(Metrics.SectionGap).Named("Main Panel").BelowHeader().Out(out var lists),
            eventArchive = Archive(),
            subTitle = upcomingHeading.Find<Label>("Text"),
            mainSubTitle = header.Find<Label>("Title"),
            tutorialButton = help,
        };
        // Wired only now because the handler belongs to the page, which did not exist when the
        // button was made.
        archiveButton.OnClick(page.OpenArchivePage);
        // The wrapper that Section puts around _activeContent is the parent that
        // EventMainPage.Update shows and hides, heading included. The notice for no upcoming
        // events sits in the same column as their cards, so it appears where they would be.
        lists.Content.With(Kit.Column(
            Metrics.SectionGap,
            page._mainActiveEvent.Node,
            page.noEventNotice,
            EventKit.Section("flame", "Aktif", page._activeContent).Hidden(),
            new Node().AsRow(Metrics.Gap, align: Anchor.Top).With(
                Kit.Column(Metrics.ListGap, upcomingHeading, page.upComingContent.With(page.noUpComingNotice)).Growing(),
                EventKit.Section("replay", "Geçmiş", archiveButton).Wide(270))).Wide(EventKit.PageWidth));

        lists.AddComponent(new TallerCards(page));
        // Runs before each entry, so a page built once still shows fresh events.
        Kit.Page(PageNames.Events, EventKit.UnlessLoading(Close), header, lists, page.eventArchive.Node).With(page).BeforeEnter(() =>
        {
            PagesController.instance.ShowBG();
            EventController.instance.ShowEventPage().Forget();
        });
        return page;
    }

    private static void Close() => EventController.instance.CloseEvents();

    private static EventArchive Archive()
    {
        var archive = new EventArchive
        {
            content = Kit.Column(Metrics.SectionGap).Wide(EventKit.PageWidth),
            cardSample = EventCardLayout.Archived,
            notificationText = Kit.Line("Arşivde henüz bir etkinlik yok.", TypeScale.Heading),
        };
        // EventArchive switches only notificationText, so this hint also stays below a filled
        // archive.
        var hint = Kit.EmptyNotice("calendar", "Süresi dolan etkinlikler, açtığın bilgi kartlarıyla birlikte burada saklanır.");
        // Starts faded and hidden, the state from which OpenArchivePage activates it and fades it
        // in.
        new Node("Archive View").BelowHeader().Faded().Hidden().With(archive)
            .With(Kit.Scroll(160, archive.content, archive.notificationText, hint));
        return archive;
    }

    /// <summary>Shares out the extra height of a tall screen between the large card and the small ones.</summary>
    private sealed class TallerCards(EventMainPage page) : Component
    {
        private const float UsualHeight = 1920 - Metrics.HeaderHeight;

        private float shared;

        protected override void Update()
        {
            // With 200 units to spare the large card grows by 120, to 720, and the size given to
            // the grid by 70. A screen of usual height or less gives 0, never a negative share.
            var extra = Math.Max(Node.Height - UsualHeight, 0);
            // Lays out again only when the height has changed. As shared starts at 0, a screen
            // without extra height keeps the sizes it was built with.
            if (extra == shared)
                return;

            shared = extra;
            page._mainActiveEvent.Node.Tall(EventCardLayout.LargeHeight + (extra * 0.6f));
            page._activeContent.AsGrid(2, EventCardLayout.SmallSize + (extra * 0.35f), Metrics.Gap);
        }
    }
}
