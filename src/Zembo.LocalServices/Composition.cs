/*
 * Registers what the server is made of, in one chain that LocalServer.StartAsync calls before it
 * builds the app. Stores, gates and helpers go in under their own types and reach one another
 * through constructors. Classes that answer calls go in as IEndpoints; StartAsync fetches them
 * together and has each map its routes, so an endpoint class missing from this chain compiles but
 * its routes are never mapped. One instance serves concurrent requests, so mutable state in these
 * classes needs its own locking, as in PasswordChecks.
 */
using Microsoft.Extensions.DependencyInjection;
using Zembo.LocalServices.Accounts;
using Zembo.LocalServices.Categories;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Contests;
using Zembo.LocalServices.Daily;
using Zembo.LocalServices.Documents;
using Zembo.LocalServices.Events;
using Zembo.LocalServices.Feedback;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Leaderboards;
using Zembo.LocalServices.Links;
using Zembo.LocalServices.Multiplayer;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Questions;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices;

/// <summary>Everything that one server is made of.</summary>
static class Composition
{
    /// <summary>
    /// The clock and the content are made while this chain runs, so an exception from
    /// GameContent.Of leaves StartAsync before there is an app to dispose. The types registered
    /// without an instance are created by the container when first asked for. GetServices returns
    /// the IEndpoints in the order of registration, which makes the order here the order of
    /// mapping.
    /// </summary>
    public static IServiceCollection AddLocalServices(this IServiceCollection services, LocalServerOptions options) => services
        .AddSingleton(options)
        .AddSingleton(new Clock(options.Time))
        .AddSingleton(GameContent.Of(options.ContentFolder))
        .AddSingleton<Database>()
        .AddSingleton<PublicAddress>()
        .AddSingleton<RequestGate>()
        .AddSingleton<QuestionDealer>()

        .AddHttpContextAccessor()
        .AddSingleton<NewGuests>()
        .AddSingleton<PlayerStore>()
        .AddSingleton<PlayerFinder>()
        .AddSingleton<SessionStore>()
        .AddSingleton<IEndpoints, SessionEndpoints>()
        .AddSingleton<IEndpoints, ProfileEndpoints>()
        .AddSingleton<IEndpoints, PurchaseEndpoints>()

        .AddSingleton<AccountStore>()
        .AddSingleton<SignInStore>()
        .AddSingleton<PasswordChecks>()
        .AddSingleton<PageSessions>()
        .AddSingleton<DemoGrants>()
        .AddSingleton<IEndpoints, AccountEndpoints>()
        .AddSingleton<IEndpoints, ProfilePage>()
        .AddSingleton<IEndpoints, RemovalPage>()
        .AddSingleton<IEndpoints, DemoConsentPage>()
        .AddSingleton<IEndpoints, DemoTokenEndpoint>()

        .AddSingleton<IEndpoints, ShortLinkEndpoints>()
        .AddSingleton<IEndpoints, LandingPage>()

        .AddSingleton<CategoryResults>()
        .AddSingleton<IEndpoints, CatalogueEndpoints>()
        .AddSingleton<IEndpoints, CategoryGameEndpoints>()

        .AddSingleton<EventRuns>()
        .AddSingleton<IEndpoints, EventListEndpoints>()
        .AddSingleton<IEndpoints, EventGameEndpoints>()

        .AddSingleton<ContestEntries>()
        .AddSingleton<IEndpoints, ContestListEndpoints>()
        .AddSingleton<IEndpoints, ContestPlayEndpoints>()
        .AddSingleton<IEndpoints, ContestResultPages>()

        .AddSingleton<IEndpoints, DailyQuestionEndpoints>()
        .AddSingleton<IEndpoints, DailyRewardEndpoints>()
        .AddSingleton<IEndpoints, MultiplayerEndpoints>()
        .AddSingleton<IEndpoints, LeaderboardEndpoints>()
        .AddSingleton<IEndpoints, StatisticsEndpoints>()
        .AddSingleton<IEndpoints, FeedbackEndpoints>()
        .AddSingleton<IEndpoints, BundleEndpoints>()
        .AddSingleton<IEndpoints, DocumentPages>();
}
