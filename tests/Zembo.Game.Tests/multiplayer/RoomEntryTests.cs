/*
 * Covers the ways into a room, by search, by hosting, by code and by link, and what happens when
 * entry is refused, late, abandoned or not allowed. RoomScript plays the server:
 * room.Wire.Matchmaking produces the reply to an entry, and room.Wire.Requests records what was
 * asked. Tests about timing take the release action from HoldMatchmaking, let time or the player
 * move on, and then call it. Entries that fail end in ReturnsToLobby, which also checks that no
 * room or connection is left behind.
 */
using System.Text.Json;
using Zembo.Rooms;

namespace Zembo.Game.Tests;

public sealed class RoomEntryTests
{
    private const string RoomFailed = "Oda kurulurken hata oluştu.";

    [Fact]
    public void A_search_asks_for_its_kind_of_room_and_shows_arrivals_a_second_apart()
    {
        using var room = new RoomScript();
        var game = room.Game;
        // Four opponents are in the room before the search begins, so the pace at which they
        // appear comes from the game and not from the server.
        room.Seat(4);
        game.QuickPlay(players: 5);

        var options = JsonDocument.Parse(Assert.Single(room.Wire.Requests).Json).RootElement;
        string[] keys = ["user_count", "assignedCategory", "assignedQuestionTime", "level_group", "is_private_game", "user_id"];
        Assert.Equal($"5 Mixed 20 bronz False {room.UserId(0)}", string.Join(' ', keys.Select(key => options.GetProperty(key))));
        // After 2.5 seconds two of the four have been shown, Elif and Mert, which makes three with
        // the player.
        game.Run(2.5);
        Assert.True(game.Sees("3/5") && game.Sees("Mert") && !game.Sees("Zeynep"));

        // Seat 1 is Elif. Her place has to open up again, and the count must stop at 4/5 until
        // someone else sits down.
        room.Wire.RemovePlayer(RoomScript.Key(1));
        game.Run(3);
        Assert.True(game.Sees("4/5") && game.Sees("rakip aranıyor...") && !game.Sees("Elif"));
        room.Seat();
        game.Run(1.5);
        Assert.True(game.Sees("5/5") && game.Sees("Oyun başlatılıyor..."));
        // The list filled up once only, so the closing sound must not have played for the earlier
        // arrivals.
        Assert.Single(game.Sounds, "WaitingEnd");
    }

    [Fact]
    public void A_search_that_starts_no_game_is_given_up()
    {
        using var room = new RoomScript();
        room.Game.QuickPlay(players: 2);
        // The search is still alive after 29 seconds; the box that ReturnsToLobby waits for may
        // only come later.
        room.Game.Run(29);
        Assert.Null(room.Game.Box);

        ReturnsToLobby(room, RoomFailed);
    }

    [Fact]
    public void A_search_that_the_player_leaves_stays_left()
    {
        using var room = new RoomScript();
        var game = room.Game;
        var reply = HoldMatchmaking(room);
        game.Multi.CreateRandomGame(forceStart: true).Forget();
        // The request must be on its way before the player leaves, or there would be no reply to
        // arrive late.
        game.RunUntil(() => room.Wire.Requests.Count > 0);

        game.Tap(Key.Escape);
        game.Press("Evet");
        reply();
        // This runs past the point where a search is given up, so neither the late reply nor the
        // time limit may bring back a box or a room.
        game.Run(35);

        Assert.Equal((PageNames.Lobby, null, false, false), (game.Page, game.Box, room.Wire.IsConnected, game.Multi.isGameStarted));
    }

    [Theory]
    [InlineData("search", RoomFailed)]
    [InlineData("create", RoomFailed)]
    [InlineData("join", "Odaya bağlanılamadı.")]
    public void A_refused_entry_is_explained_and_can_be_tried_again(string entry, string box)
    {
        using var room = new RoomScript();
        // The script's own reply is kept so that it can be put back after the refusal.
        var (multi, working) = (room.Game.Multi, room.Wire.Matchmaking);
        room.Wire.Matchmaking = () => Task.FromResult("""{"code":4212,"error":"no room"}""");

        var attempt = entry switch
        {
            "search" => multi.CreateRandomGame(forceStart: true),
            "create" => multi.CreateNewGame(forceStart: true),
            _ => multi.joinGame(RoomScript.Code),
        };
        attempt.Forget();
        ReturnsToLobby(room, box);

        room.Wire.Matchmaking = working;
        // Hosting afterwards shows that the refused attempt left nothing behind that would block
        // the next one.
        Assert.Equal(RoomScript.Code, room.Game.HostRoom());
    }

    /// <summary>
    /// The time-out shows a box but does not abandon the join. As long as the player has not moved
    /// on, a late success still counts, and the box must go without a press.
    /// </summary>
    [Fact]
    public void A_join_that_answers_after_its_time_out_still_enters_and_takes_its_box_back()
    {
        using var room = new RoomScript();
        var reply = HoldMatchmaking(room);
        room.Game.Multi.joinGame(RoomScript.Code).Forget();
        room.Game.WaitForBox("Odaya bağlanılamadı.", seconds: 32);

        reply();
        room.Game.WaitForPage(PageNames.CustomMultiGuest);
        Assert.Null(room.Game.Box);
    }

    /// <summary>
    /// The counterpart to the late join above: once the box is closed and another game is running,
    /// the reply may neither open a page nor show a box, whether it is a success or a refusal.
    /// </summary>
    [Theory]
    [InlineData("code", true)]
    [InlineData("code", false)]
    [InlineData("link", true)]
    [InlineData("search", true)]
    public void An_entry_that_answers_after_the_player_has_gone_on_leaves_the_game_alone(string way, bool succeeds)
    {
        using var room = new RoomScript();
        var game = room.Game;
        // Null keeps the script's usual successful reply.
        var reply = HoldMatchmaking(room, succeeds ? null : """{"code":4212,"error":"no room"}""");
        if (way == "link")
        {
            // The link is followed from outside the lobby, so this way in starts from a different
            // page than the others.
            game.Tap(Key.Escape);
            game.Facilities.Links.Follow(Invitation.LongLink(RoomScript.Code));
        }
        else
        {
            (way == "code" ? game.Multi.joinGame(RoomScript.Code) : game.Multi.CreateRandomGame(forceStart: true)).Forget();
        }

        game.WaitForBox(way == "search" ? RoomFailed : "Odaya bağlanılamadı.", seconds: 35);
        game.Press("Kapat");
        // Closing the box may lead to the lobby or straight to the main menu, depending on the way
        // in. Escape is pressed only in the lobby, so that each case goes on from the main menu.
        game.Run(0.5);
        if (game.Page == PageNames.Lobby)
            game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
        game.Play("Tarih");
        reply();
        game.Run(2);

        Assert.Equal((PageNames.Question, GameType.Category, null), (game.Page, game.Ask(() => GameController.instance.gameType), game.Box));
        Assert.Equal((null, false), (game.Multi._gameRoom, room.Wire.IsConnected));
        // A late success has already given the player a place in the room, so the game must
        // connect for long enough to send this frame. After a refusal there is no place, and no
        // such frame.
        Assert.Equal(succeeds, room.Wire.Frames.Any(frame => frame is [0x0c]));
    }

    /// <summary>
    /// In mode 1 three earlier plays pass without a question and the fourth brings one, which Atla
    /// skips on the way to the search. Mode 3 asks even at 0 plays, and İptal leads back to the
    /// lobby.
    /// </summary>
    [Theory]
    [InlineData(1, 3, null)]
    [InlineData(1, 4, "Atla")]
    [InlineData(3, 0, "İptal")]
    public void A_guest_who_has_played_enough_is_asked_to_sign_in(int mode, int plays, string? decline)
    {
        using var room = new RoomScript();
        var game = room.Game;
        (GameData.ssoRandomGame, CustomMultiGame.gamePlayCount) = (mode, plays);

        // The tests that search with forceStart true never meet this question, so it has to be
        // false here.
        game.Multi.CreateRandomGame(forceStart: false).Forget();
        if (decline is not null)
            game.Press(decline);
        game.Run(1);

        Assert.Equal(decline == "İptal" ? PageNames.Lobby : PageNames.FindOpponent1, game.Page);
    }

    [Fact]
    public void Without_a_life_no_room_is_entered_where_one_is_needed()
    {
        using var room = new RoomScript();
        (GameData.multiplayer_require_live, GameData.instance.currentUser!.lives) = (true, 0);

        // Even with forceStart true the check for lives comes first, and it must stop both hosting
        // and searching before a request goes out.
        room.Game.Await(room.Game.Multi.CreateNewGame(forceStart: true));
        room.Game.Await(room.Game.Multi.CreateRandomGame(forceStart: true));

        Assert.Equal(PageNames.NoLivesBox, room.Game.PopUp);
        Assert.Empty(room.Wire.Requests);
    }

    [Fact]
    public void The_host_invites_without_a_short_link_sets_the_game_up_and_starts_with_two()
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.Facilities.Links.Fails = true;
        Assert.Equal(RoomScript.Code, game.HostRoom());
        game.Press("Kopyala");
        Assert.EndsWith("/oyna?roomId=123456", game.Platform.Clipboard);
        // A host who is alone cannot start; the button opens only once somebody else has taken a
        // seat.
        Assert.True(game.Sees("Arkadaşların bekleniyor...") && !game.CanPress("GameStartButton"));

        game.Press("14 Soru");
        game.Press("60 sn");
        Assert.Equal(["""{"questionCount":14}"""], room.Sent(RoomMessages.SetQuestionCount));
        Assert.Equal(["""{"questionTime":60}"""], room.Sent(RoomMessages.SetQuestionTime));
        // The room has the last word: the host asked for 14, the room says 21, and the page must
        // show 21.
        room.Wire.Set(new { questionCount = 21 });
        room.Seat();
        game.Press("GameStartButton");

        Assert.Equal("21", game.Multi.hostRoom.questionCountField.currentValue);
        Assert.True(game.Sees("2/10") && game.Sees("Elif") && !game.Sees("Arkadaşların bekleniyor..."));
        Assert.Single(room.Sent(RoomMessages.StartGame));
    }

    [Fact]
    public void A_guest_sees_the_hosts_settings_until_the_room_is_closed()
    {
        using var room = new RoomScript();
        room.Seat();
        room.Game.JoinRoom();
        // The guest has no say in these values; they arrive as room state and only need to be
        // displayed.
        room.Wire.Set(new { questionCount = 21, questionTime = 40, gameType = "Tarih" });
        room.Game.Run(1.5);
        Assert.All(["21 Soru", "40 sn", "Tarih", "2/10", "Elif"], text => Assert.True(room.Game.Sees(text), text));

        room.MoveTo(RoomState.RoomClosed);
        ReturnsToLobby(room, "Oda kapatıldı.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_test_build_has_the_testers_controls(bool isTestBuild)
    {
        using var room = new RoomScript(new Launch { Settings = settings => settings with { isTestBuild = isTestBuild } });
        Assert.Equal(isTestBuild, room.Game.CanPress("Sahte oyun sonu"));
        // Without the button there is nothing further to press, so the ordinary build is done
        // here.
        if (!isTestBuild)
            return;

        room.Game.Press("Sahte oyun sonu");
        room.Game.WaitForPage(PageNames.CustomGameFinish);
        Assert.True(room.Game.Sees("Username 7"));
    }

    /// <summary>
    /// Expects the given box, closes it and waits for the lobby. The room and the connection are
    /// checked last, since leaving has to be complete by the time the lobby is shown.
    /// </summary>
    internal static void ReturnsToLobby(RoomScript room, string box)
    {
        room.Game.WaitForBox(box);
        room.Game.Press("Kapat");
        room.Game.WaitForPage(PageNames.Lobby);
        Assert.Null(room.Game.Multi._gameRoom);
        Assert.False(room.Wire.IsConnected);
    }

    /// <summary>Gives the action that lets the reply through: the usual one, or else this one.</summary>
    private static Action HoldMatchmaking(RoomScript room, string? refusal = null)
    {
        // The usual reply is fetched now, because after the next line Matchmaking would only
        // return the held task, and reading its result would block for good.
        var (held, reply) = (new TaskCompletionSource<string>(), refusal ?? room.Wire.Matchmaking().Result);
        (room.Wire.Matchmaking, room.Game.RoomsHang) = (() => held.Task, true);
        return () =>
        {
            // The task can be completed only once, so a second call of the returned action would
            // throw.
            held.SetResult(reply);
            room.Game.RoomsHang = false;
        };
    }
}
