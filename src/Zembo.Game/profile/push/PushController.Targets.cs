/*
 * Turns a push message's data into a target and then goes there. OnMessageReceived reads each pair
 * through Read, which stores the target in static properties, and Serve waits until navigation is
 * allowed before acting on it. Category targets take a longer path: they stay stored until
 * CheckOpenCategory finds the catalogue ready, whether Serve or the category screen calls it.
 * Other targets are cleared as soon as Serve takes them.
 */
using System.Globalization;

namespace Zembo.Game;

// Turns the data of a push message into navigation.
public sealed partial class PushController
{
    /// <summary>
    /// Marks a pending category rather than naming a page to switch to; Serve and CheckOpenCategory
    /// both test for it.
    /// </summary>
    private const string CategoryDetail = "CategoryDetail";

    private static readonly RunLocal<string?> Page = new();
    private static readonly RunLocal<string?> Category = new();
    private static readonly RunLocal<int> Event = new();

    /// <summary>Where a message asked to go; empty once that is served.</summary>
    public static string targetPage { get => Page.Value ?? ""; private set => Page.Value = value; }

    public static string targetCategory { get => Category.Value ?? ""; private set => Category.Value = value; }

    /// <summary>
    /// Read only when the target is the event detail page; 0 until an event id has been read.
    /// </summary>
    public static int targetEvent { get => Event.Value; private set => Event.Value = value; }

    // A page change would abandon a game or a room, so a target waits for its end. No page is current while its result is sent.
    private static bool CanNavigate => GameData.existing is { sceneLoaded: true }
        && PagesController.instance is { isSwitching: false, currentPage: not PageNames.Question and var page }
        && (page.Length > 0 || SSOController.isOpen)
        && CustomMultiGame.instance._gameRoom is null;

    /// <summary>Serves a pending category target. The category screen calls this too, once its catalogue is there.</summary>
    public static void CheckOpenCategory()
    {
        // The category screen can call this with nothing pending for it, and then leftover targets
        // are dropped.
        if (targetPage != CategoryDetail)
        {
            targetPage = targetCategory = "";
            return;
        }

        // A message that comes before the catalogue waits for it.
        if (CategoryController.existing is not { isInitialized: true } categories)
            return;

        // Cleared before navigating, so a later call from the category screen does not open the
        // same category again.
        targetPage = "";
        PagesController.instance.ExitPopUps();
        // The code from the message is the key. An unknown code leads to the category list instead
        // of a detail view.
        if (categories.loadedCategories.TryGetValue(targetCategory, out var category))
        {
            categories.ShowCategoryDetail(category, new Header(category.name, order: 1, sso_lock: 3), forceStart: true).Forget();
            targetCategory = "";
        }
        else
        {
            Log.Warning($"Target Category {targetCategory} doesnt exist in loaded categories ");
            PagesController.instance.SwitchToAsync(PageNames.Categories);
        }
    }

    /// <summary>
    /// Acts like a message that carries only a category code, without the wait for navigation that
    /// Serve adds.
    /// </summary>
    public static void testme(string category_code)
    {
        (targetPage, targetCategory) = (CategoryDetail, category_code);
        CheckOpenCategory();
    }

    /// <summary>
    /// Only the arrival is logged, not the token's value.
    /// </summary>
    public static void OnTokenReceived(string token) => Log.Info("A registration token was received");

    public void OnMessageReceived(PushMessage message)
    {
        LogArrival(message);
        if (message.Data.Count == 0)
            return;

        // The pairs are read in turn and a later one can replace the target. With action_page
        // "events" and event_id "12", the page is the event's detail if the id comes last, but the
        // event list if action_page does.
        foreach (var (key, value) in message.Data)
            Read(key, value);

        // A message that only opens an address sets no target and so starts no navigation of its
        // own.
        if (targetPage.Length > 0)
            Serve(targetPage).Forget();
    }

    private static void LogArrival(PushMessage message)
    {
        Log.Info("Received a new message");
        if (message.Notification is { } notification)
        {
            Log.Info($"title: {notification.Title}");
            Log.Info($"body: {notification.Body}");
            if (notification.AndroidChannelId is { } channel)
                Log.Info($"android channel_id: {channel}");
        }

        if (message.From.Length > 0)
            Log.Info($"from: {message.From}");
        if (message.Link is { } link)
            Log.Info($"link: {link}");
    }

    private static void Read(string key, string value)
    {
        Log.Info($"  {key}: {value}");
        switch (key)
        {
            case "action_page":
                // An unknown action leaves the target as it was instead of clearing it.
                targetPage = TargetNamed(value) ?? targetPage;
                Log.Info($"notification get on {PagesController.instance.currentPage}");
                break;
            case "category_code":
                (targetPage, targetCategory) = (CategoryDetail, value);
                break;
            // A number such as "12" targets that event's detail. Text that is not a number falls
            // to the next case and targets the event list.
            case "event_id" when int.TryParse(value, CultureInfo.InvariantCulture, out var id):
                (targetPage, targetEvent) = (PageNames.EventDetail, id);
                break;
            case "event_id":
                targetPage = PageNames.Events;
                break;
            // Opened at once, without waiting for a game to end as page targets do.
            case "open_url":
                Host.Facility<ILauncher>().OpenAddress(value);
                break;
        }
    }

    /// <summary>
    /// Translates the names used in messages into page names; null tells the caller that the name
    /// is unknown.
    /// </summary>
    private static string? TargetNamed(string action) => action switch
    {
        "categories" => PageNames.Categories,
        "category_detail" => CategoryDetail,
        "multi_game" => PageNames.Lobby,
        "create_room" => PageNames.CustomMultiGame,
        "statistics" => PageNames.Stats,
        "events" => PageNames.Events,
        "event_detail" => PageNames.EventDetail,
        _ => null,
    };

    private static async Task OpenEvent()
    {
        // An id that is not among the loaded events leads to the event list.
        if (!GameData.instance.eventDictionary.TryGetValue(targetEvent, out var found))
        {
            PagesController.instance.SwitchTo(PageNames.Events);
            return;
        }

        Log.Info($"event data found: for {found.name}");
        await EventController.instance.ShowEventDetail(found);

        // After a failed load there is no page behind the sign-in screen yet.
        if (SSOController.isOpen && PagesController.instance.currentPage.Length > 0)
            SSOController.instance.CloseSSO();
    }

    private async Task Serve(string target)
    {
        // A category target must survive this point, because CheckOpenCategory reads it again and
        // clears it itself. The others can go, as the parameter still holds the page.
        if (target != CategoryDetail)
            targetPage = "";

        // May wait as long as a game or a room lasts. The target is in the parameter, but the
        // category code and event id are read afterwards, so a newer message can change them.
        await Wait.Until(() => CanNavigate);
        PagesController.instance.ExitPopUps();
        switch (target)
        {
            case CategoryDetail:
                // If the catalogue is not ready the target stays stored, and the category screen
                // serves it later.
                if (CategoryController.instance.isInitialized)
                    CheckOpenCategory();
                break;
            case PageNames.CustomMultiGame:
                await CustomMultiGame.instance.CreateNewGame(forceStart: true);
                break;
            case PageNames.EventDetail:
                await OpenEvent();
                break;
            case PageNames.Stats:
                // The page opens only if both loads succeed; the second is not tried after a
                // failed first.
                if (await StatsController.instance.LoadMainStats() && await StatsController.instance.LoadCategoryStats())
                    PagesController.instance.SwitchToAsync(target);
                break;
            // Handles the targets that need no preparation, such as the categories, the lobby and
            // the event list.
            default:
                PagesController.instance.SwitchTo(target);
                break;
        }
    }
}
