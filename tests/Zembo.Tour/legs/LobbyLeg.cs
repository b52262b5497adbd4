/*
 * Photographs the lobby and then one hosted game, with the test playing the server through
 * RoomScript. The game presses buttons as a player would, while the room seats others, starts,
 * reveals scores and ends. Neither side moves the other by itself, so the calls have to alternate
 * in this order.
 */
using Zembo.Rooms;

namespace Zembo.Tour;

/// <summary>The lobby with its picker and keypad, and emoji and rating in a game.</summary>
internal sealed class LobbyLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var room = new RoomScript();
        var game = room.Game;
        camera.ShootPage(game, PageNames.Lobby);
        game.Press("Düello");
        game.Press("Sonraki kategori");
        camera.Shoot(game, "Lobby_picker", settleSeconds: 2.5);
        // Escape closes the picker, and later the keypad, so that the lobby's buttons can be
        // pressed again.
        game.Tap(Key.Escape);

        game.Press("Odaya Katıl");
        foreach (var digit in "482")
            game.Press($"Keypad/{digit}");
        camera.Shoot(game, PageNames.RoomNameInput);
        game.Tap(Key.Escape);

        game.HostRoom();
        game.Press("CategoryButton");
        game.Press("Diğer Kategoriler");
        camera.Shoot(game, "CustomMultiGame_picker");
        game.Press("Tamam");

        // Two guests and the host make three players, which is why three scores are revealed
        // below.
        room.Seat(2);
        room.Start();
        game.WaitForQuestion();
        game.Press("Emoji gönder");
        // This emoji comes from another seat over the wire; the player's own is pressed after the
        // picture.
        room.Wire.Send(RoomMessages.ShowEmoji, new { emoji = "artist", sender = room.UserId(1) });
        camera.Shoot(game, "Question_CustomMulti_emoji");
        game.Press("kahkaha atan emoji");
        game.Run(2);
        game.Press("Like");
        camera.Shoot(game, "Question_CustomMulti_rated", settleSeconds: 0.7);

        room.Reveal(40, 20, 10);
        room.End();
        game.WaitForPage(PageNames.CustomGameFinish);
        room.Wire.Send(RoomMessages.ShowEmoji, new { emoji = "aglayan", sender = room.UserId(2) });
        camera.Shoot(game, "CustomGame Finish_emoji", settleSeconds: 2);
    }
}
