/*
 * Builds the replies for the events page, one event's details and the player's badges, without
 * changing any run. Each reply joins event definitions from the content with the player's run,
 * which EventRuns reads from the database. An event's schedule phase decides its list and its
 * flags, while a finished run decides whether its badge is earned.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Leaderboards;
using Zembo.LocalServices.Players;

namespace Zembo.LocalServices.Events;

/// <summary>The events page, an event's detail page and the player's badges.</summary>
sealed class EventListEndpoints(EventRuns runs, GameContent content, Clock clock) : IEndpoints
{
    public void Map(Api api)
    {
        api.ForPlayer("/events/list", List);
        api.ForPlayer("/events/getDetail", Detail);
        api.ForPlayer("/events/badges", (player, _) =>
            new { EventBadges = content.Events.Where(entry => runs.Of(player, entry).IsFinished).Select(BadgeOf).ToList() });
    }

    object List(Player player, ApiRequest request)
    {
        // The first running event marked as featured, in content order, takes the place. If A and
        // B both qualify, A is featured and B stays among the actives.
        var featured = content.Events.FirstOrDefault(entry => entry is { Featured: true, Schedule.Phase: Phase.Running });
        // Id 0 stands for no featured event, so the field is never null.
        return new
        {
            Featured = featured is null ? new { Id = 0 } : Card(featured),
            Actives = Cards(Phase.Running),
            Upcomings = Cards(Phase.Upcoming),
            Archives = Cards(Phase.Ended),
        };

        // Leaving out the featured event keeps it from appearing twice; it is running, so this
        // only affects the actives.
        List<object> Cards(Phase phase) =>
            [.. content.Events.Where(entry => entry.Schedule.Phase == phase && entry != featured).Select(Card)];

        // Reads the player's run anew for each card, so the list's database work grows with the
        // number of events.
        object Card(EventDefinition entry) => CardOf(runs.Of(player, entry), request.Origin);
    }

    object CardOf(EventRun run, string origin)
    {
        var (entry, colors) = (run.Event, run.Event.Colors);
        // The bundle is found by the event's slug, so renaming a slug also changes the bundle name
        // looked up here and the badge icon.
        var bundle = content.Bundles.Locate($"event-{entry.Slug}", origin);
        // An ended event has both phase flags false. The cover gradient repeats the background
        // colours, since both pairs are filled from the same source.
        return new
        {
            entry.Id,
            entry.Texts.Name,
            entry.Texts.BadgeName,
            StartTime = entry.Schedule.Start(clock),
            FinishTime = entry.Schedule.End(clock),
            IsUpcoming = entry.Schedule.Phase == Phase.Upcoming,
            IsActive = entry.Schedule.Phase == Phase.Running,
            IsFeatured = entry.Featured,
            BundleUrl = bundle.Url,
            BundleVersion = bundle.Version,
            BackgroundGradientStart = colors.Background.Start,
            BackgroundGradientEnd = colors.Background.End,
            CoverGradientStart = colors.Background.Start,
            CoverGradientEnd = colors.Background.End,
            PanelGradientStart = colors.Panel.Start,
            PanelGradientEnd = colors.Panel.End,
            ProgressBarGradientStart = colors.ProgressBar.Start,
            ProgressBarGradientEnd = colors.ProgressBar.End,
            NeonGradientStart = colors.Neon.Start,
            NeonGradientEnd = colors.Neon.End,

            // The one colour that the game reads with its "#".
            TextColor = $"#{colors.Text}",
            TwoOptions = false,
            run.Progress,
            entry.QuestionPoints,
            entry.RewardCoins,
        };
    }

    object Detail(Player player, ApiRequest request)
    {
        // An unknown event_id is refused here, before anything is built.
        var run = runs.Of(player, request);
        // Cards are numbered from 1 in the order of their texts, so moving a text changes its Id
        // too. The leaderboard holds only players with a stored score, which a run gets on its
        // last answer.
        return new
        {
            run.Progress,
            InfoCards = run.Event.Texts.InfoCards
                .Select((text, index) => new { Id = index + 1, run.EventId, Text = text, Order = index + 1 }),
            Badge = BadgeOf(run.Event),
            Leaderboard = runs.Board(run.Event).Top(Leaderboard.PageSize, player),
        };
    }

    static object BadgeOf(EventDefinition entry) => new { entry.Id, EventId = entry.Id, Name = entry.Texts.BadgeName, Icon = entry.Slug };
}
