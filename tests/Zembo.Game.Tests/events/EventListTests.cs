/*
 * Covers the events page: which event gets the large card, how the small ones are ordered, and
 * what happens when the list is late, odd or missing. In the test data event 1 is featured, 2 and
 * 3 are running and 4 is upcoming. Most tests open the page and compare the ids read by the two
 * helpers at the end; where the server's list must differ, its reply is edited while the game is
 * still starting. The rest follow the ways into an event, by press, archive or push message.
 */
using System.Text.Json.Nodes;

namespace Zembo.Game.Tests;

public sealed class EventListTests
{
    private const string List = "/events/list";

    /// <summary>What <see cref="Large"/> gives while the large card is hidden.</summary>
    private const int Hidden = -1;

    /// <summary>
    /// An incomplete event takes the large card, the featured one first. With 1 and 2 complete, 3
    /// moves up to it and 2 and 1 stay small; with all three complete the large card hides and the
    /// featured event goes last.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, new[] { 2, 3 })]
    [InlineData(new[] { 2 }, 1, new[] { 3, 2 })]
    [InlineData(new[] { 1, 2 }, 3, new[] { 2, 1 })]
    [InlineData(new[] { 1, 2, 3 }, Hidden, new[] { 2, 3, 1 })]
    public void Every_running_event_gets_a_card_and_complete_ones_come_last(int[] complete, int large, int[] small)
    {
        using var game = TestGame.AtMainMenu();
        foreach (var id in complete)
            GameData.instance.eventDictionary[id].progress.question_index = 50;

        game.OpenEvents();
        Assert.Equal(large, Large());
        Assert.Equal(small, Small(game));
    }

    [Theory]
    [InlineData("absent", Hidden, new[] { 2, 3 })]
    [InlineData("id 0", Hidden, new[] { 2, 3 })]
    [InlineData("listed twice", 2, new[] { 3 })]
    public void A_featured_event_that_is_absent_or_listed_twice_is_no_obstacle(string featured, int large, int[] small)
    {
        using var game = WithList(list =>
        {
            // Cloned because a JSON node can have only one parent; putting the attached node in a
            // second place would throw.
            var running = list["actives"]![0]!.DeepClone();
            running["id"] = featured == "id 0" ? 0 : running["id"]!.GetValue<int>();
            list["featured"] = featured == "absent" ? null : running;
        });
        // Event 1 has been replaced in all three cases, which leaves 2 and 3. An event listed both
        // as featured and as running counts once.
        Assert.Equal("2", game.Text("Events Button/Red Point/Text"));

        game.OpenEvents();
        Assert.Equal(large, Large());
        Assert.Equal(small, Small(game));
    }

    [Fact]
    public void The_red_point_counts_unopened_events_across_restarts()
    {
        // Shared by both games and disposed last, so what the first one stores is there for the
        // second.
        using var world = new TestWorld();
        using (var first = TestGame.AtMainMenu(new Launch { World = world }))
        {
            Assert.Equal("3", first.Text("Events Button/Red Point/Text"));
            first.OpenEvents();
            // The second visit is to an event already opened, so the count drops from 3 to 2 and
            // not to 1.
            for (var visit = 0; visit < 2; visit++)
            {
                first.OpenEvent();
                first.Tap(Key.Escape);
                first.WaitForPage(PageNames.Events);
            }

            Assert.Equal(2, first.VisibleTexts().Count(text => text == "YENİ"));
        }

        using var game = TestGame.AtMainMenu(new Launch { World = world });
        Assert.Equal("2", game.Text("Events Button/Red Point/Text"));
    }

    [Fact]
    public void Overlapping_downloads_leave_the_event_its_pictures()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenEvents();
        var featured = GameData.instance.events!.featured;
        ContentBundleManager.UnloadAllEventBundles();

        // Both calls are made before either is awaited, so the second starts while the first may
        // still be under way. The unloading above makes sure there is something to download.
        game.Await(Task.WhenAll(featured.DownloadBundle(), featured.DownloadBundle()));
        Assert.True(featured.is_bundle_loaded);
        Assert.NotNull(featured.bundle?.LoadSprite("cover"));
    }

    [Fact]
    public void A_list_that_failed_is_offered_again()
    {
        using var game = TestGame.Start();
        // The fault is in place before the main menu is reached and lifted right after, so the
        // first request fails and the one behind the retry button succeeds.
        game.Network.Fail(List, Fault.Reply("<html>"));
        game.WaitForPage(PageNames.MainMenu);
        game.Network.Heal();

        game.Press("Etkinlikler");
        game.WaitForBox("İçerik yüklenirken bir hata oluştu.");
        game.Press(" Tekrar Dene ");
        game.RunUntil(() => GameData.instance.isEventHeadersLoaded);
        game.OpenEvents();
        Assert.Equal(1, Large());
    }

    [Fact]
    public void An_upcoming_event_tells_its_start_and_then_gets_a_small_card()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenEvents();
        game.Press("Olimpiyat Ruhu etkinliği");
        game.WaitForBox("Olimpiyat Ruhu etkinliğinin başlamasına 3 gün kaldı.");
        game.Press("Tamam");

        // The page stays open while the calendar moves, so the event must change sides without the
        // list being opened again.
        game.Calendar.Advance(TimeSpan.FromDays(3));
        game.Run(1);
        Assert.Equal([2, 3, 4], Small(game));
        Assert.False(game.Sees("Başlangıç"));
    }

    /// <summary>
    /// Null takes the key out of the record, the second value is no date at all, and the third
    /// reads as the smallest date there is. All three must count as an unknown time, not as one
    /// long past.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("yarın akşam")]
    [InlineData("0001-01-01T00:00:00")]
    public void A_time_that_does_not_read_neither_ends_an_event_nor_starts_one(string? time)
    {
        using var game = WithList(list =>
        {
            (JsonNode, string)[] times =
                [(list["featured"]!, "finish_time"), (list["actives"]![0]!, "finish_time"), (list["upcomings"]![0]!, "start_time")];
            foreach (var (record, key) in times)
            {
                if (time is null)
                    record.AsObject().Remove(key);
                else
                    record[key] = time;
            }
        });
        game.OpenEvents();
        // Time for the page to act on the finish times, had it taken any of them for past.
        game.Run(2);
        Assert.Equal(1, Large());
        Assert.Equal([2, 3], Small(game));
        Assert.True(game.Sees("Başlangıç: —"));
        game.Press("Olimpiyat Ruhu etkinliği");
        game.WaitForBox("Olimpiyat Ruhu etkinliği yakında başlayacak.");
        game.Press("Tamam");

        game.OpenEvent();
        Assert.Equal("—", EventController.instance.detailPage.remainingTimer.GetText.Text);
        Assert.True(game.CanPress("Start"));
    }

    [Fact]
    public void An_archived_event_opens_but_cannot_be_started()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenEvents();
        game.Press("Arşiv");
        game.OpenEvent("İstanbul Masalı");
        Assert.True(game.Sees("Bu etkinlik sona erdi."));
        Assert.False(game.CanPress("Start"));
        Assert.Equal("Arşiv", Assert.Single(game.Facilities.Analytics.Named("click_event"))["event_state"]);
    }

    /// <summary>
    /// Id 2 is a running event and opens its page; 99 is in no list, so the player lands on the
    /// list instead.
    /// </summary>
    [Theory]
    [InlineData("2", PageNames.EventDetail, "Gökyüzü Kâşifleri")]
    [InlineData("99", PageNames.Events, "Mavi Derinlikler")]
    public void A_push_message_opens_its_event_or_else_the_list(string id, string page, string shown)
    {
        using var game = TestGame.AtMainMenu();
        PushController.instance.OnMessageReceived(new PushMessage([new("event_id", id)]));
        game.WaitForPage(page);
        game.RunUntil(() => game.Sees(shown));
    }

    [Fact]
    public void The_single_list_shows_each_section_under_its_header()
    {
        using var game = TestGame.AtMainMenu();
        var scroller = game.Host.Screen.Root.Add(new RecyclingList());
        var list = scroller.AddComponent(new ScrollViewController { scroller = scroller });
        list.SetPanel(GameData.instance.events!.upcomings, EventTypeUI.upcoming);
        list.SetPanel(GameData.instance.events.archives, EventTypeUI.completeds);
        game.Run(0.1);

        string[] expected = ["Gelecek", "Olimpiyat Ruhu", "Arşiv", "İstanbul Masalı"];
        // Intersect keeps the order of the labels on screen and drops those not expected, so this
        // checks order as well as presence, whatever else the cards say.
        Assert.Equal(expected, scroller.Below<Label>().Select(label => label.Text).Intersect(expected));
    }

    /// <summary>
    /// A card that exists but is inactive counts as hidden too, since its id may be left from an
    /// earlier layout.
    /// </summary>
    private static int Large() => EventController.instance.mainPage._mainActiveEvent is { Node.Active: true } card ? card.id : Hidden;

    private static IEnumerable<int> Small(TestGame game) => game.Find("Actives").Children.Select(card => card.Get<EventActivePanel>().id);

    private static TestGame WithList(Action<JsonNode> change)
    {
        var game = TestGame.Start();
        // Hooked in before the main menu is awaited, so that the list is changed on its way in and
        // the page is built from the changed one.
        game.Network.Edit(List, reply =>
        {
            var list = JsonNode.Parse(reply)!;
            change(list);
            return list.ToJsonString();
        });
        game.WaitForPage(PageNames.MainMenu);
        return game;
    }
}
