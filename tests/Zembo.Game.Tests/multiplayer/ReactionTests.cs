/*
 * Plays a scripted duel to check that emoji and ratings are sent, shown, announced and limited as
 * they should be. InDuel seats an opponent, joins, starts and waits for the first question, so
 * each test begins with the race on screen. User 0 is the player and user 1 the opponent, and
 * incoming emoji are injected through room.Wire.
 */
using Zembo.Rooms;

namespace Zembo.Game.Tests;

/// <summary>Emoji and question rating in a live game.</summary>
public sealed class ReactionTests
{
    private const string Opener = "Emoji gönder", Laugh = "kahkaha atan emoji";

    [Fact]
    public void An_emoji_is_sent_once_and_the_button_rests_for_five_seconds()
    {
        using var room = InDuel();
        var game = room.Game;
        game.Press(Opener);
        game.Press(Laugh);
        game.Run(0.1);
        Assert.False(game.CanPress(Laugh));
        Assert.Equal("""{"emoji":"kahkaha"}""", Assert.Single(room.Sent(RoomMessages.SendEmoji)));
        // With the 0.1 seconds above this makes 4.6, just short of the end of the rest.
        game.Run(4.5);
        Assert.False(game.CanPress(Opener));

        room.Reveal(20, 0);
        room.End();
        game.WaitForPage(PageNames.PvpFinish);
        game.Press(Opener);
        game.Press(Laugh);
        game.Run(0.1);
        // The flag tells an emoji sent during the game, 1, from one sent on the finish page, 0.
        Assert.Equal([1L, 0L], game.Facilities.Analytics.Named("multiplayer_room_emoji").Select(logged => (long)logged["is_inside_game"]));
    }

    [Fact]
    public void A_known_emoji_shows_on_its_senders_marker_for_a_while()
    {
        using var room = InDuel();
        var game = room.Game;
        var spot = game.Multi.gamePlayerDict[room.UserId(1)].playerTransform.Find<Image>("Emoji");
        ScreenReader.Enabled = true;
        // Neither an unknown picture name nor an unknown sender may show or sound, and neither may
        // break the game.
        room.Wire.Send(RoomMessages.ShowEmoji, new { emoji = "../unknown", sender = room.UserId(1) });
        room.Wire.Send(RoomMessages.ShowEmoji, new { emoji = "uzgun", sender = 999 });
        game.Run(1);
        Assert.DoesNotContain("Emoji", game.Sounds);

        room.Wire.Send(RoomMessages.ShowEmoji, new { emoji = "kahkaha", sender = room.UserId(1) });
        // The marker is still at full size after 5 seconds and gone after 6.5.
        game.Run(5);
        Assert.Equal((EmojiController.PictureOf("kahkaha"), 1f), (spot.Sprite, spot.Scale.X));
        Assert.Contains($"Rakibin sana {Laugh} gönderdi", game.Platform.Spoken);
        game.Run(1.5);
        Assert.Equal(0, spot.Scale.X);

        // The player's own emoji comes back from the room too, and is announced as sent, not
        // received.
        room.Wire.Send(RoomMessages.ShowEmoji, new { emoji = "kahkaha", sender = room.UserId(0) });
        game.Run(0.1);
        Assert.Equal($"Rakibine {Laugh} gönderdin", game.Platform.Spoken[^1]);
    }

    [Fact]
    public void Each_question_can_be_rated_once()
    {
        using var room = InDuel();
        var game = room.Game;
        var first = game.WaitForQuestion().data.id;
        game.Press("Like");
        game.Run(1);
        Assert.True(game.Sees("Eğlenceli Soru!") && !game.CanPress("DisLike"));

        // The next question has to bring the buttons back, with the second rating filed under its
        // own id: 1 for a like, 0 for a dislike.
        room.Reveal(0, 0);
        room.Next();
        game.Press("DisLike");
        game.Run(1);
        Assert.Equal(
            [$"{first} 1", $"{game.WaitForQuestion().data.id} 0"],
            game.Network.SentTo("/rate_question").Select(sent => $"{sent["question_id"]} {sent["like"]}"));
        Assert.Null(game.Box);
    }

    /// <summary>
    /// The caller owns the returned script and must dispose it.
    /// </summary>
    private static RoomScript InDuel()
    {
        var room = new RoomScript();
        room.Seat();
        room.Game.JoinRoom();
        room.Start();
        room.Game.WaitForQuestion();
        return room;
    }
}
