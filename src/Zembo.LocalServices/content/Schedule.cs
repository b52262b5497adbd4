namespace Zembo.LocalServices.Content;

/// <summary>
/// When an event or a contest runs, in days from today (0 is today, -1 yesterday), both ends included. The dates move along with
/// the calendar, so that there is something to play whenever the game is installed.
/// </summary>
sealed record Schedule(int FirstDay, int LastDay)
{
    public Phase Phase => FirstDay > 0 ? Phase.Upcoming : LastDay < 0 ? Phase.Ended : Phase.Running;

    public string Start(Clock clock) => clock.Format(clock.StartOf(clock.Today.AddDays(FirstDay)));

    public string End(Clock clock) => clock.Format(clock.StartOf(clock.Today.AddDays(LastDay + 1)));
}

enum Phase { Upcoming, Running, Ended }
