/*
 * Drives the multiplayer lobby by buttons, keys, clipboard and links, and checks what reaches the
 * player and the scripted room. Where a test needs a room, RoomScript supplies both the game and
 * the room's end of the wire, and is disposed with the test. The quick play tests end in Search,
 * which waits for the room and unpacks the matchmaking request. ScreenReader.Enabled has to be set
 * before the press that it should affect.
 */
using System.Text.Json;
using Zembo.Rooms;

namespace Zembo.Game.Tests;

public sealed class LobbyTests
{
    [Fact]
    public void Maintenance_keeps_the_lobby_shut()
    {
        using var game = TestGame.AtMainMenu();
        GameData.isMaintenance = true;
        game.Press("Çok Oyunculu");
        game.Run(1);
        Assert.Contains("bakımdayız", game.Box);
        Assert.Equal(PageNames.MainMenu, game.Page);
        Assert.Empty(game.Facilities.Analytics.Named("choose_game_mode"));
    }

    [Fact]
    public void Quick_play_asks_for_the_card_at_rest_and_the_chosen_time_and_the_picker_starts_afresh()
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.Press("5 Kişilik");
        game.Press("Sonraki kategori");
        game.Press("60 sn");
        game.Run(2);
        game.Tap(Key.Escape);
        game.Press("Düello");
        // The category step and the 60 seconds picked for five players were abandoned with Escape,
        // so the duel picker opens on Mixed and 20.
        Assert.Equal(("Mixed", 20), (game.Multi.assignedCategory, game.Multi.assignedQuestionTime));

        game.Press("40 sn");
        // Two steps from Mixed land on Bilim, so a step left over from the first picker would show
        // up in the request.
        game.Press("Sonraki kategori");
        game.Press("Sonraki kategori");
        game.Run(0.5);
        // Half a second after the last step the card is still moving, and the start button must
        // not take a press yet.
        Assert.False(game.CanPress("StartMultiGame"));
        game.Press("StartMultiGame");
        Assert.Equal("2 Bilim 40", Search(room));
    }

    [Fact]
    public void With_the_screen_reader_quick_play_skips_the_picker()
    {
        using var room = new RoomScript();
        ScreenReader.Enabled = true;
        room.Game.Press("5 Kişilik");
        // No category or time was pressed, so quick play sends these values by itself.
        Assert.Equal("5 Mixed 40", Search(room));
    }

    [Fact]
    public void The_host_picks_the_rooms_category_even_with_the_screen_reader()
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.HostRoom();
        ScreenReader.Enabled = true;
        game.Press("CategoryButton");
        game.Run(1);
        Assert.True(game.Sees("YENİ") && !game.Sees("Soru süresi"));
        game.Press("Diğer Kategoriler");
        game.Press("Tamam");
        game.Run(4);

        Assert.Equal("""{"gameType":"baskentler"}""", Assert.Single(room.Sent(RoomMessages.SetGameCategory)));
        Assert.True(Stored.Settings.HasKey("Uzay_multi_showed"));
        // Hosting made the one matchmaking request; the new category went to the open room as a
        // message.
        Assert.Single(room.Wire.Requests);

        game.Press("CategoryButton");
        game.Tap(Key.Escape);
        game.Run(1);
        Assert.Null(game.Box);
        Assert.True(game.CanPress("Kopyala"));
    }

    [Fact]
    public void The_keypad_takes_its_keys_the_keyboard_and_the_clipboard()
    {
        using var room = new RoomScript();
        var game = room.Game;
        ScreenReader.Enabled = true;
        game.Press("Odaya Katıl");
        foreach (var key in (string[])["Sil", "Keypad/1", "Keypad/2", "Sil", "Keypad/3"])
            game.Press(key);
        // Sil on an empty code announces a code without digits, hence the bare word first. After
        // that 1, 2, Sil and 3 leave 13.
        Assert.Equal("seçildi", game.Platform.Spoken.First(said => said.EndsWith("seçildi", StringComparison.Ordinal)));
        Assert.Equal("13 seçildi", game.Platform.Spoken[^1]);

        // The letter is dropped and the code stops at six digits: 13 grows to 134567, 8 and 9 are
        // ignored, and Backspace leaves 13456.
        game.Host.Input.TextTyped("4x56789");
        game.Tap(Key.Backspace);
        Assert.Equal("13456", GameLinkCreator.instance.roomNameInput.Text);

        // A paste replaces the code instead of adding to it, and text without a code changes
        // nothing.
        foreach (var (pasted, code) in new[] { ("no code at all", "13456"), (" 654 321\n", "654321"), (Link("roomId=123456"), "123456") })
        {
            game.Platform.Clipboard = pasted;
            game.Tap(Key.LeftControl, Key.V);
            Assert.Equal(code, GameLinkCreator.instance.roomNameInput.Text);
        }

        game.Tap(Key.Enter);
        game.WaitForPage(PageNames.CustomMultiGuest);
    }

    /// <summary>
    /// The value ends at the next &amp; or =, escapes are decoded, and a room id that is not the
    /// first parameter is not found.
    /// </summary>
    [Theory]
    [InlineData("roomId=AB12CD&x=1", "AB12CD")]
    [InlineData("roomId=AB=CD", "AB")]
    [InlineData("roomId=a%2Fb", "a/b")]
    [InlineData("x=1&roomId=AB12CD", null)]
    public void A_links_room_id_ends_with_its_parameter(string query, string? id) =>
        Assert.Equal(id, LinkQuery.Read(new Uri(Link(query)), LinkQuery.Room));

    [Fact]
    public void A_link_leads_past_the_sign_in_screen_into_its_room()
    {
        using var room = new RoomScript();
        var game = room.Game;
        PagesController.instance.Exit(PageNames.Lobby);
        SSOController.instance.ShowSSO();
        game.Run(1);
        game.Platform.Clipboard = Link("roomId=123456");
        game.Facilities.Links.Follow(game.Platform.Clipboard);
        game.WaitForPage(PageNames.CustomMultiGuest);
        Assert.False(SSOController.isOpen);
        // The clipboard held the same link, and following the link has to empty it.
        Assert.Empty(game.Platform.Clipboard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_host_copies_the_short_link_or_failing_that_the_long_one(bool shortenerFails)
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.Facilities.Links.Fails = shortenerFails;
        Assert.Equal(RoomScript.Code, game.HostRoom());
        game.Press("Kopyala");
        // The shortener is asked once even when it fails, and the long link from that request is
        // then what gets copied.
        var longLink = Assert.Single(game.Facilities.Links.Requests).LongLink;
        Assert.EndsWith("/oyna?roomId=123456", longLink);
        Assert.Equal(shortenerFails ? longLink : GameLinkCreator.instance.link, game.Platform.Clipboard);
    }

    private static string Link(string query) => $"https://zembo.example/oyna?{query}";

    /// <summary>
    /// Gives player count, category and question time of the search as one string, such as "2 Bilim
    /// 40". It also fails if the game has made more than one matchmaking request by the time the
    /// room is there.
    /// </summary>
    private static string Search(RoomScript room)
    {
        room.Game.RunUntil(() => room.Game.Multi._gameRoom is not null);
        var options = JsonDocument.Parse(Assert.Single(room.Wire.Requests).Json).RootElement;
        return string.Join(' ', ((string[])["user_count", "assignedCategory", "assignedQuestionTime"]).Select(key => options.GetProperty(key)));
    }
}
