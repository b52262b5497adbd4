/*
 * Crosses a table of journeys, one for each request under test, with a table of faults, and checks
 * that the game recovers from each pair. Cases lists the pairs of an area by name, a subclass
 * hands them to its theory, and Walk looks both names up again and plays the pair. A journey first
 * opens a game at the place where the request can be sent, then acts to send it; the fault goes in
 * between the two, or during the opening for requests the game makes while starting. The private
 * helpers below the tables build those opening states from one another.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zembo.Game.Tests;

/// <summary>
/// Every path the game asks of its services, each failing in every way we know: the game must not throw, must not leave
/// its overlay up, and must leave the player a way back to the main menu. The cases are split by area only to run side by side.
/// </summary>
public abstract class ServiceFaultJourneys
{
    /// <summary>
    /// One Launch shared by all the signed-in journeys, whose classes can run side by side, so
    /// nothing may write to it.
    /// </summary>
    private static readonly Launch SignedIn = new() { Account = "Deniz" };

    /// <summary>
    /// The keys become part of the test cases' names. All but the last entry make the request fail
    /// or replace its whole reply; the last lets the real reply through and edits it. "garbage" is
    /// not JSON, while "null" and "{}" parse well but hold nothing the game can read.
    /// </summary>
    private static readonly Dictionary<string, Breakage> Faults = new()
    {
        ["refused"] = Failing(Fault.Refused),
        ["hang"] = Failing(Fault.Hang),
        ["500"] = Failing(Fault.ServerError),
        ["empty"] = Failing(Fault.Reply("")),
        ["garbage"] = Failing(Fault.Reply("<html>\u0001}{")),
        ["null"] = Failing(Fault.Reply("null")),
        ["fields missing"] = Failing(Fault.Reply("{}")),
        ["inner fields missing"] = (network, path) => network.Edit(path, Hollowed),
    };

    /// <summary>
    /// The path is a parameter so that one fault can be laid on any journey's request.
    /// </summary>
    private delegate void Breakage(FakeNetwork network, string path);

    /// <summary>Where each path is asked for, by area: how the game gets there, and what then sends the request.</summary>
    private static Dictionary<string, Journey> Table() => new()
    {
        // At start: the player can only wait for the service, so it comes back before the way home is sought.
        ["start /startSession"] = Journey.AtStart("start", "/startSession"),
        ["start /getUser"] = Journey.AtStart("start", "/getUser"),
        ["start /getHeaders"] = Journey.AtStart("start", "/getHeaders"),
        ["start /events/list"] = Journey.AtStart("start", "/events/list"),
        ["start /rewarded_game/list"] = Journey.AtStart("start", "/rewarded_game/list"),
        ["start /user/info"] = Journey.AtStart("start", "/user/info", SignedIn),

        ["accounts /user/login"] = new("accounts", "/user/login", Starter, game =>
        {
            game.Press("Giriş Yap");
            game.SubmitLogin("deniz@ornek.com", TestGame.Password);
        }),
        ["accounts /user/register"] = new("accounts", "/user/register", Starter, Register),
        ["accounts /checkUsername"] = new("accounts", "/checkUsername", Starter, Register),
        ["accounts /user/registersocial"] = new("accounts", "/user/registersocial", Starter, game => SocialSignIn(game, "Facebook")),
        ["accounts /demo/token"] = new("accounts", "/demo/token", Starter, game => SocialSignIn(game, "Google")),
        ["accounts /user/logout"] = new("accounts", "/user/logout", () => AtMainMenu(SignedIn), game =>
        {
            game.OpenSettings();
            game.Press("Çıkış Yap");
            // The button in the settings and the one in the box carry the same text, so the box
            // must be up before the second press, or that press could land on the first button
            // again.
            game.WaitForBox("Çıkış yapmak istediğine emin misin?");
            game.Press("Çıkış Yap");
        }),

        ["profile /updateUser"] = new("profile", "/updateUser", () => AtMainMenu(SignedIn), game =>
        {
            game.OpenProfileEditor();
            game.Type("NameField", " Çağ");
            game.Press("Kaydet");
        }),
        ["profile /getProfileItems"] = new("profile", "/getProfileItems", () => AtMainMenu(SignedIn), game => EditorTab(game, "Unvanlar")),
        ["profile /events/badges"] = new("profile", "/events/badges", () => AtMainMenu(SignedIn), game => EditorTab(game, "Rozetler")),
        ["profile /statsGetMain"] = new("profile", "/statsGetMain", () => AtMainMenu(SignedIn), game => game.Press("İstatistik")),
        ["profile /statsGetCategories"] = new("profile", "/statsGetCategories", () => AtMainMenu(SignedIn), game => game.Press("İstatistik")),
        ["profile /feedback"] = new("profile", "/feedback", () => AtMainMenu(), game =>
        {
            game.OpenSettings();
            game.Press("Sorun Bildir");
            game.Type("E-posta adresin", "deniz@ornek.com");
            game.Type("Ne oldu? Kısaca anlat.", "Soru takıldı.");
            game.Press("Gönder");
        }),
        ["profile /getLeaderboard"] = new("profile", "/getLeaderboard", () => AtMainMenu(), game => game.Press("Sıralama")),

        ["categories /categoryGetLeaderboard"] = new("categories", "/categoryGetLeaderboard", () => AtCategories(), game => game.Press("Tarih")),
        ["categories /categoryNewGame"] = new("categories", "/categoryNewGame", () => AtCategory(), game => game.Press("CategoryDetails/Play")),
        ["categories /categoryGetNewQuestions"] = new("categories", "/categoryGetNewQuestions", () => Playing(), game =>
        {
            // With the stock of questions emptied, the next correct answer makes the game ask for
            // more, which is the request this journey needs.
            game.Ask(() => CategoryGame.instance.questionData).Clear();
            game.AnswerCorrectly();
        }),
        ["categories /categoryEndGame"] = new("categories", "/categoryEndGame", () => Playing(), game =>
        {
            game.WaitForQuestion();
            // Cutting the time to 1 brings the end of the round, and so its request, without
            // playing it through.
            game.Ask(() => CategoryGame.instance.GameTime = 1);
        }),
        ["categories /useJoker"] = new("categories", "/useJoker", () => Playing(coins: 2000), game => game.Press("FiftyFifty")),
        ["categories /fillLives"] = new("categories", "/fillLives", () => OutOfLives(coins: 9000), game => game.Press("PurchaseAllLives")),
        ["categories /purchaseLive"] = new("categories", "/purchaseLive", () => OutOfLives(coins: 450), game => game.Press("PurchaseLive")),

        ["daily /getDailyQuestion"] = new("daily", "/getDailyQuestion", ShortOfLives, game => game.Press("Günün Sorusu")),
        ["daily /answerDailyQuestion"] = new("daily", "/answerDailyQuestion", ShortOfLives, game =>
        {
            game.Press("Günün Sorusu");
            game.AnswerCorrectly();
        }),
        ["daily /dailyReward"] = new("daily", "/dailyReward", () => AfterClaim(), game =>
        {
            // AfterClaim has recorded day 3 as claimed, so day 4 is the next one to take.
            game.OpenDailyRewards();
            game.Press("Day 4");
        }),
        ["daily /GetCurrentDatetime"] = new("daily", "/GetCurrentDatetime", () => AtMainMenu(), game =>
        {
            // The claim is recorded after the menu has already opened once, so the menu has to be
            // visited again to act on it.
            game.RememberClaim(day: 3, hoursAgo: 30);
            game.RevisitMainMenu();
        }),

        ["events /events/getDetail"] = new("events", "/events/getDetail", () => AtEvents(), game => game.Press($"{TestGame.FeaturedEvent} etkinliği")),
        ["events /events/list"] = new("events", "/events/list", WithoutEvents, game =>
        {
            // A list that reads as empty opens the page; one that failed is offered again.
            game.Press("Etkinlikler");
            // Which of the two appears depends on the fault, so the wait accepts either; waiting
            // for the page alone would time out on faults that bring up the box.
            game.RunUntil(() => game.Box is not null || game.Page == PageNames.Events);
            if (game.Box is not null)
                game.Press("Tekrar Dene");
        }, BrokenFromStart: true),
        ["events /events/startGame"] = new("events", "/events/startGame", () => AtEvent(0), game => game.Press("Start")),
        ["events /events/answerQuestion"] = new("events", "/events/answerQuestion", () => InEvent(0), game => game.AnswerCorrectly()),
        ["events /events/endGame"] = new("events", "/events/endGame", () => InEvent(49), game => game.AnswerCorrectly()),
        ["events /events/getWrongs"] = new("events", "/events/getWrongs", () => InEvent(49), game => game.AnswerCorrectly()),
        ["events /events/reset"] = new("events", "/events/reset", () => AtEvent(3, TestGame.TestBuild), game => game.Press("Sıfırla")),
        ["events /events/increaseIndex"] = new("events", "/events/increaseIndex", () => AtEvent(3, TestGame.TestBuild), game => game.Press("Bir soru ileri")),
        ["events /events/decreaseIndex"] = new("events", "/events/decreaseIndex", () => AtEvent(3, TestGame.TestBuild), game => game.Press("Bir soru geri")),

        ["contests /rewarded_game/list"] = new("contests", "/rewarded_game/list", () => AtMainMenu(SignedIn), game => game.Press("Yarışmalar")),
        ["contests /rewarded_game/checkCode"] = new("contests", "/rewarded_game/checkCode", AtContest, game => game.EnterContestCode()),
        ["contests /rewarded_game/checkStatus"] = new("contests", "/rewarded_game/checkStatus", () => TestGame.InContest(), LeaveContest),
        ["contests /rewarded_game/reset"] = new("contests", "/rewarded_game/reset", () => AtContest(TestGame.TestBuild), game => game.Press("Sıfırla")),
        ["contests /rewarded_game/startGame"] = new("contests", "/rewarded_game/startGame", () => AtContestWithCode(), game => game.Press("Yarışmaya Başla")),
        ["contests /rewarded_game/answerQuestion"] = new("contests", "/rewarded_game/answerQuestion", () => TestGame.InContest(), game => game.AnswerCorrectly()),
        ["contests /rewarded_game/endGame"] = new("contests", "/rewarded_game/endGame", () => TestGame.InContest(), LeaveContest),

        ["rooms /customMultiGameEnd"] = Journey.InRoom("/customMultiGameEnd", room => room.PlayOut(120, 100)),
        ["rooms /rate_question"] = Journey.InRoom("/rate_question", room =>
        {
            room.Start();
            room.Game.WaitForQuestion();
            room.Game.Press("Like");
        }),
    };

    /// <summary>
    /// Pairs each journey of the area with each of the eight faults: "rooms" has two journeys and
    /// so gives 16 cases. Only names are passed on, because Journey and Breakage are private and
    /// cannot appear in a public test's signature. An area that matches no row gives no cases,
    /// which xUnit reports as a failure.
    /// </summary>
    public static TheoryData<string, string> Cases(string area)
    {
        var cases = new TheoryData<string, string>();
        foreach (var journey in Table().Where(entry => entry.Value.Area == area))
        {
            foreach (var fault in Faults.Keys)
                cases.Add(journey.Key, fault);
        }

        return cases;
    }

    /// <summary>
    /// Plays one case. It has no assertion of its own: a case fails when the journey, one of the
    /// waits or the way home throws.
    /// </summary>
    protected static void Walk(string journeyName, string faultName)
    {
        // Table builds its rows anew on each call, so the room variable captured by an InRoom row
        // belongs to this walk alone.
        var journey = Table()[journeyName];
        var breakIt = Faults[faultName];
        using var game = journey.Open(breakIt);
        // Requests sent on the way here must not count as the one under test. If the list of
        // contests was already fetched once at the start, sent is 1 and the wait below needs a
        // second request. Where the fault was in place from the start, the opening itself may send
        // the request, so counting begins at 0.
        var sent = journey.BrokenFromStart ? 0 : game.Network.SentTo(journey.Path).Count;
        if (!journey.BrokenFromStart)
            breakIt(game.Network, journey.Path);
        journey.Act(game);

        game.WaitForOverlayToGo();
        // Proves that the journey really reached its request; without this a button that no longer
        // sends anything would pass under every fault.
        game.RunUntil(() => game.Network.SentTo(journey.Path).Count > sent, what: $"a request to {journey.Path}");
        // Gives the game time to deal with the fault, which may raise the overlay again, hence the
        // second wait for it to go.
        game.Run(10);
        game.WaitForOverlayToGo();
        // Journeys that do not heal must find the way home with no help from the network.
        if (journey.HealsFirst)
            game.Network.Heal();
        game.GoHome();
    }

    /// <summary>
    /// Wraps a fixed fault as a Breakage, leaving the path to be filled in by the walk.
    /// </summary>
    private static Breakage Failing(Fault fault) => (network, path) => network.Fail(path, fault);

    /// <summary>The real reply with its top level kept and every record below it emptied.</summary>
    private static string Hollowed(string reply)
    {
        try
        {
            // A reply whose top level is a list, a plain value or null is returned as it came, as
            // is one that is not JSON. The result of Hollow cannot be null here, because an object
            // at depth 0 takes the second arm.
            return JsonNode.Parse(reply) is JsonObject top ? Hollow(top, depth: 0)!.ToJsonString() : reply;
        }
        catch (JsonException)
        {
            return reply;
        }

        // Only the top object has depth 0; each level of object or list adds one. So
        // {"user":{"name":"a"},"list":[{"id":1},2],"n":5} becomes {"user":{},"list":[{},2],"n":5}:
        // lists keep their length and plain values stay. Values are cloned because a JsonNode can
        // have only one parent, and adding one that still belongs to the old tree would throw.
        static JsonNode? Hollow(JsonNode? node, int depth) => node switch
        {
            JsonObject when depth > 0 => new JsonObject(),
            JsonObject record => new JsonObject(record.Select(field => KeyValuePair.Create(field.Key, Hollow(field.Value, depth + 1)))),
            JsonArray list => new JsonArray([.. list.Select(item => Hollow(item, depth + 1))]),
            _ => node?.DeepClone(),
        };
    }

    private static TestGame AtMainMenu(Launch? launch = null) => TestGame.AtMainMenu(launch);

    private static TestGame Starter() => TestGame.AtStarter();

    /// <summary>
    /// Serves both the /user/register and the /checkUsername journeys: submitting the form leads to
    /// both requests, and the row's path decides which one breaks.
    /// </summary>
    private static void Register(TestGame game)
    {
        game.Press("Hesap Oluştur");
        game.SubmitRegistration("Deniz", game.Email, TestGame.Password);
    }

    /// <summary>
    /// Finish supplies the provider's answer directly, with all three tokens filled in, so the same
    /// steps do for Facebook and Google.
    /// </summary>
    private static void SocialSignIn(TestGame game, string provider)
    {
        game.Press("Hesap Oluştur");
        game.Press(provider);
        game.Facilities.Social.Finish(new() { AuthorizationCode = "code", IdToken = "id", AccessToken = "access" });
    }

    private static void EditorTab(TestGame game, string tab)
    {
        game.OpenProfileEditor();
        game.Press(tab);
    }

    private static TestGame AtCategories()
    {
        var game = AtMainMenu();
        game.OpenCategories();
        return game;
    }

    private static TestGame AtCategory()
    {
        var game = AtMainMenu();
        game.OpenCategory("Tarih");
        return game;
    }

    /// <summary>
    /// The coins are set before play begins, so that the round opens with them; the joker journey
    /// asks for 2000.
    /// </summary>
    private static TestGame Playing(int coins = 1000)
    {
        var game = AtMainMenu();
        game.ChangePlayer($"coins = {coins}");
        game.Play();
        return game;
    }

    /// <summary>
    /// Lives are taken away only once the category is open, so that pressing play leads to the box
    /// for a player without lives. Callers choose coins to suit the purchase they press: 9000 for
    /// all lives, 450 for one.
    /// </summary>
    private static TestGame OutOfLives(int coins)
    {
        var game = AtCategory();
        game.ChangePlayer($"lives = 0, coins = {coins}, last_life_at = {game.Ask(() => Time.UnixMilliseconds)}");
        game.Press("CategoryDetails/Play");
        game.WaitForPage(PageNames.NoLivesBox);
        return game;
    }

    /// <summary>
    /// The menu is visited again so that it shows the player as changed.
    /// </summary>
    private static TestGame ShortOfLives()
    {
        var game = AtMainMenu();
        game.ChangePlayer("lives = 0");
        game.RevisitMainMenu();
        return game;
    }

    private static TestGame AfterClaim()
    {
        var game = AtMainMenu();
        game.RememberClaim(day: 3, hoursAgo: 30);
        game.RevisitMainMenu();
        return game;
    }

    /// <summary>At the main menu after a start that got no list of events.</summary>
    private static TestGame WithoutEvents(Breakage breakIt)
    {
        // The game is started by hand instead of through AtMainMenu, because the list is requested
        // during the start and the fault must be in place before that. The start then has to get
        // past the fault, and the wait for the menu has its own limit of 90 seconds.
        var game = TestGame.Start();
        breakIt(game.Network, "/events/list");
        game.WaitForPage(PageNames.MainMenu, seconds: 90);
        return game;
    }

    private static TestGame AtEvents()
    {
        var game = AtMainMenu();
        game.OpenEvents();
        return game;
    }

    /// <summary>
    /// Progress is set before the events page opens, so that the page loads it. Journeys that press
    /// the reset or step buttons pass TestBuild as the launch.
    /// </summary>
    private static TestGame AtEvent(int answered, Launch? launch = null)
    {
        var game = AtMainMenu(launch);
        game.SkipEventQuestions(answered);
        game.OpenEvents();
        game.OpenEvent();
        return game;
    }

    /// <summary>
    /// With 49 answered, one more correct answer finishes the event, which is how the
    /// /events/endGame and /events/getWrongs journeys get their requests from a single answer.
    /// </summary>
    private static TestGame InEvent(int answered)
    {
        var game = AtEvent(answered);
        game.StartEvent();
        return game;
    }

    /// <summary>
    /// Kept as a separate overload because a method with an optional parameter cannot be passed by
    /// name as a Func&lt;TestGame&gt;, as the /rewarded_game/checkCode row does.
    /// </summary>
    private static TestGame AtContest() => AtContest(null);

    private static TestGame AtContest(Launch? launch)
    {
        var game = TestGame.AtContests(launch);
        game.OpenContest();
        return game;
    }

    private static TestGame AtContestWithCode()
    {
        var game = AtContest();
        game.EnterContestCode();
        return game;
    }

    /// <summary>
    /// Leaving takes a second press to confirm, and the two together bring about both the status
    /// check and the end of the game, so two journeys share these steps.
    /// </summary>
    private static void LeaveContest(TestGame game)
    {
        game.WaitForQuestion();
        game.Press("LeaveContest");
        game.Press("Evet");
    }

    /// <summary>
    /// Open receives the fault so that a journey can install it partway through its own opening.
    /// One that does so must set BrokenFromStart, which tells Walk not to install it again and to
    /// count requests from 0. HealsFirst restores the network before the way home is sought.
    /// </summary>
    private sealed record Journey(
        string Area, string Path, Func<Breakage, TestGame> Open, Action<TestGame> Act, bool BrokenFromStart = false, bool HealsFirst = false)
    {
        /// <summary>
        /// For journeys that open on a working network: the fault is ignored here, and Walk
        /// installs it afterwards because BrokenFromStart stays false.
        /// </summary>
        public Journey(string area, string path, Func<TestGame> open, Action<TestGame> act) : this(area, path, _ => open(), act)
        {
        }

        /// <summary>
        /// The game sends these requests by itself, so Act does nothing and the waits in Walk carry
        /// the start forward.
        /// </summary>
        public static Journey AtStart(string area, string path, Launch? launch = null) => new(
            area,
            path,
            breakIt =>
            {
                var game = TestGame.Start(launch);
                // Goes in straight after Start, before the game is run any further, so that the
                // request meets the fault.
                breakIt(game.Network, path);
                return game;
            },
            _ => { },
            BrokenFromStart: true,
            HealsFirst: true);

        /// <summary>A duel in a scripted room; the room goes with the game.</summary>
        public static Journey InRoom(string path, Action<RoomScript> play)
        {
            // Shared by the two lambdas below: opening fills it and acting reads it, so Open must
            // run before Act. The room is created on opening and not here, since Table builds
            // every row on each call and would otherwise make rooms for journeys that are not
            // being walked.
            RoomScript? room = null;
            return new("rooms", path, () =>
            {
                room = new RoomScript();
                room.Seat();
                // Joining happens before Walk installs the fault, so the duel itself is set up on
                // a working network.
                room.Game.JoinRoom();
                return room.Game;
            }, _ => play(room!));
        }
    }
}

/// <summary>
/// Adds only the name of its area, as do the classes after it; Cases and Walk are inherited. A new
/// area in Table needs such a class as well, or its journeys are never run.
/// </summary>
public sealed class StartFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "start")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

public sealed class AccountFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "accounts")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

public sealed class ProfileFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "profile")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

public sealed class CategoryFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "categories")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

public sealed class DailyFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "daily")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

/// <summary>
/// /events/list is broken here as well as in StartFaults, but here the player goes on to open the
/// events page, and the network is not healed before going home.
/// </summary>
public sealed class EventFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "events")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

/// <summary>
/// The list of contests is also covered in StartFaults; here it breaks only after the main menu is
/// reached, when the player opens the contests.
/// </summary>
public sealed class ContestFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "contests")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}

public sealed class RoomFaults : ServiceFaultJourneys
{
    [Theory]
    [MemberData(nameof(Cases), "rooms")]
    public void The_player_gets_home(string journey, string fault) => Walk(journey, fault);
}
