namespace Zembo.Harness;

// The events.
public sealed partial class TestGame
{
    public const string FeaturedEvent = "Anadolu Uygarlıkları";

    /// <summary>From the main menu to the events page.</summary>
    public void OpenEvents()
    {
        Press("Etkinlikler");
        WaitForPage(PageNames.Events);
    }

    /// <summary>From the events page to an event's own.</summary>
    public void OpenEvent(string name = FeaturedEvent)
    {
        Press($"{Longest.Of(name)} etkinliği");
        WaitForPage(PageNames.EventDetail);
    }

    /// <summary>From an event's page to its next question.</summary>
    public void StartEvent()
    {
        Press("Start");
        WaitForQuestion();
    }

    public void CloseInfoCard()
    {
        WaitForPage(PageNames.EventInfoCard);
        Run(0.75);
        Press("Tamam");
    }

    /// <summary>Has the service count the event's next questions as rightly answered.</summary>
    public void SkipEventQuestions(int count, int eventId = 1)
    {
        for (var i = 0; i < count; i++)
            this.Await(Ask(() => EventGame.IncreaseEventIndex(eventId)));
    }
}
