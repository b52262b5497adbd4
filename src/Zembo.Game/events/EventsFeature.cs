namespace Zembo.Game;

/// <summary>The events' share of the main scene. It comes after the question page, which it adds to.</summary>
public static class EventsFeature
{
    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        var hub = new EventController
        {
            eventButton = menu.Events,
            notificationText = menu.Events.Count,
            mainPage = EventMainPageLayout.Build(),
            detailPage = EventDetailLayout.Build(),
        };
        menu.Events.Opens(hub.LoadEventPage).Hidden();
        menu.Page.BeforeEnter(hub.ShowEventButton).BeforeExit(hub.HideEventButton);
        hub.mainPage.Node.AfterEnter(OfferTutorial);

        var run = EventGameLayout.Build(scene.Controllers.Get<GameController>());
        scene.Pages.Find(PageNames.Question).BeforeExit(run.StopRun);
        scene.Controllers.With(hub).With(run);
        scene.Pages.With(hub.mainPage.Node, hub.detailPage.Node, EventFinishLayout.Build());
        scene.PopUps.Add(InfoCardLayout.PopUp());
    }

    /// <summary>The first visit to the events explains them, unless the screen reader is on.</summary>
    private static void OfferTutorial()
    {
        if (!InGameTutorial.IsEventGameTutorialShown && !ScreenReader.Enabled)
            InGameTutorial.instance.EventGameTutorial();
    }
}
