/*
 * Builds short invitation links, reacts to links that arrive, and runs the pop-up for typing a
 * room code. Init subscribes to the link service and OnDestroy unsubscribes. A received room link
 * and a typed code both end in CustomMultiGame.joinGame, while an event link only shows a message.
 * Both Generate methods go through Shorten, which hands the result to a callback.
 */
namespace Zembo.Game;

/// <summary>The two ways into a friend's room: invitation links, and the pop-up for typing the room's code.</summary>
public sealed class GameLinkCreator : Singleton<GameLinkCreator>
{
    public required InputField roomNameInput;

    /// <summary>The last short link built.</summary>
    public string link = "";

    private readonly IShortLinks links = Host.Facility<IShortLinks>();

    public static void CloseRoomNameInput() => PagesController.instance.Exit(PageNames.RoomNameInput);

    public void Init()
    {
        // Removing the handler first keeps a single subscription however often Init runs, so one
        // link is not handled twice.
        links.LinkReceived -= OnDynamicLink;
        links.LinkReceived += OnDynamicLink;
    }

    /// <param name="action">Is not called when no short link can be built.</param>
    public void GenerateLink(string pageId, Action<string> action) => Shorten(Invitation.LongLink(pageId), action).Forget();

    public void GenerateLinkForEvent(string eventId, Action<string> action) =>
        Shorten(LinkQuery.Address(LinkQuery.Event, eventId), action).Forget();

    public void OnDynamicLink(Uri address)
    {
        Log.Info($"Received dynamic link {address}---{address.Query}");
        // Read tests how the query starts, so a link matches one kind at most, and one of neither
        // kind is only logged. "?roomId=AB12&x=1" gives AB12.
        if (LinkQuery.Read(address, LinkQuery.Room) is { } roomId)
        {
            if (SSOController.isOpen)
            {
                InGameTutorial.IsMainMenuTutorialShown = true;
                SSOController.instance.HideSSO(PageNames.MainMenu);
            }

            // The keypad's Paste reads this same clipboard, so it finds no invitation there
            // afterwards.
            Host.Current.Platform.Clipboard = "";
            CustomMultiGame.instance.joinGame(roomId).Forget();
        }
        else if (LinkQuery.Read(address, LinkQuery.Event) is { } eventId)
        {
            Host.Current.Platform.Clipboard = "";
            MessageBox.Tell(SettingsController.loginSprite, $"Dinamik Linkten EventId Alındı : {eventId}", "Tamam");
        }
    }

    public void OpenRoomNameInput()
    {
        QorvaAnalytics.Log("multiplayer_first_actions", ("action_type", "join_room"));
        if (CustomMultiGame.instance.isGameStarted)
            return;

        roomNameInput.Text = "";
        PagesController.instance.Enter(PageNames.RoomNameInput, true);
    }

    public Task JoinGameByRoomId()
    {
        // The field is read after the pop-up closes, so closing must not clear it;
        // OpenRoomNameInput empties it instead.
        CloseRoomNameInput();
        return CustomMultiGame.instance.joinGame(roomNameInput.Text);
    }

    protected override void Update()
    {
        // Fires when the left Control key is released while O is held, not when O is pressed.
        if (Host.Current.Input.WentUp(Key.LeftControl) && Host.Current.Input.IsHeld(Key.O))
            OpenRoomNameInput();
    }

    protected override void OnDestroy() => links.LinkReceived -= OnDynamicLink;

    private async Task Shorten(string longLink, Action<string> action)
    {
        var settings = Host.Facility<GameSettings>();
        try
        {
            var built = await links.Shorten(new ShortLinkRequest(longLink)
            {
                Domain = settings.shortLinkDomain,
                IosBundleId = "com.qorva.teskal",
                AppStoreId = settings.appStoreId,
                AndroidPackage = "com.qorva.zembo",
                Title = "Qorva Zembo",
                Description = "Oyuna Katıl",
                ImageUrl = settings.linkImageURL,
            });
            Log.Info($"Generated short link {built.Address}");
            // The link is stored before the callback runs, so the callback may read either;
            // warnings are logged only after it returns.
            action(link = built.Address);
            foreach (var warning in built.Warnings)
                Log.Warning(warning);
        }
        catch (FacilityException error)
        {
            // The link field keeps its earlier value when the shortener fails.
            Log.Error(error.Message);
        }
    }
}
