/*
 * Plays five separate rooms, each with its own RoomScript that acts as the server and owns the
 * game. The game makes the player's moves; the script seats the others, starts, reveals the
 * scores, moves on and ends. A reveal takes one score for each seat, with the player in seat 0, so
 * the number of scores must match the players seated so far.
 */
namespace Zembo.Tour;

/// <summary>Quick play for two and for five, and a friends' room as its host and as a guest.</summary>
internal sealed class MultiplayerLeg : ILeg
{
    public void Walk(Camera camera)
    {
        Duel(camera);
        Five(camera);
        Host(camera);
        Guest(camera);
        Draw(camera);
    }

    private static void Draw(Camera camera)
    {
        using var room = new RoomScript();
        var game = room.Game;
        room.Seat();
        game.JoinRoom();
        // Equal scores for both seats bring about the draw.
        room.PlayOut(60, 60);
        game.WaitForPage(PageNames.PvpFinish);
        camera.Shoot(game, $"{PageNames.PvpFinish}_draw", settleSeconds: 2.4);
    }

    private static void Duel(Camera camera)
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.QuickPlay(players: 2);
        // No one is seated yet, which keeps the page searching; the opponent arrives only after
        // the picture.
        camera.Shoot(game, $"{PageNames.FindOpponent1}_searching");
        room.Seat();
        camera.ShootPage(game, PageNames.FindOpponent1, settleSeconds: 1.5);

        room.Start();
        game.WaitForQuestion();
        camera.Shoot(game, "Question_CustomMulti_start", settleSeconds: 2);
        room.Pick();
        room.Reveal(78, 52);
        game.Run(2.5);
        room.Next();
        room.Pick();
        room.Answer(seat: 1, answer: 2);
        camera.Shoot(game, "Question_CustomMulti");
        room.Reveal(19, 0);
        camera.Shoot(game, "Question_CustomMulti_reveal", settleSeconds: 0.5);
        room.End();
        camera.ShootPage(game, PageNames.PvpFinish, settleSeconds: 2.4);
    }

    private static void Five(Camera camera)
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.QuickPlay(players: 5);
        room.Seat(2);
        camera.ShootPage(game, PageNames.FindOpponentN, settleSeconds: 3);
        // Two, two more and the player make five, as quick play asked for.
        room.Seat(2);
        game.Run(2);

        room.Start("doga");
        game.WaitForQuestion();
        room.Reveal(64, 90, 41, 66, 0);
        game.Run(2.5);
        room.Next();
        room.Pick(correctly: false);
        // Whole-number division splits the answers: seats 1 to 3 give 0, and seat 4 gives 1.
        for (var seat = 1; seat < 5; seat++)
            room.Answer(seat, seat / 4);
        camera.Shoot(game, "Question_CustomMulti_five");
        room.Reveal(0, 17, 12, 15, 0);
        room.End();
        camera.ShootPage(game, PageNames.CustomGameFinish, settleSeconds: 1.2);
    }

    private static void Host(Camera camera)
    {
        using var room = new RoomScript();
        var game = room.Game;
        game.HostRoom();
        game.Press("Kopyala");
        camera.Shoot(game, $"{PageNames.CustomMultiGame}_alone");
        room.Seat(2);
        room.Wire.Set(new { gameType = "Tarih", questionCount = 14 });
        camera.ShootPage(game, PageNames.CustomMultiGame, settleSeconds: 2);
        // The first two seats share the top score, so the page shows a tie among three.
        room.PlayOut(96, 96, 71);
        game.WaitForPage(PageNames.CustomGameFinish);
        camera.Shoot(game, $"{PageNames.CustomGameFinish}_three", settleSeconds: 1.2);

        game.Press("Rövanş");
        room.OfferRematch(hostSeat: 0);
        // Seven newcomers join the three who stayed for the rematch, which makes ten.
        room.Seat(7);
        room.Start();
        game.WaitForQuestion();
        camera.Shoot(game, "Question_CustomMulti_ten_start", settleSeconds: 2);
        room.Reveal(40, 90, 41, 66, 0, 12, 80, 55, 30, 20);
        camera.Shoot(game, "Question_CustomMulti_ten", settleSeconds: 5);
        room.Next();
        room.Pick();
        // Together with the first reveal, seats 0, 2, 5, 8 and 9 each come to 51, for example 40 +
        // 11 and 12 + 39, so five players tie in the picture.
        room.Reveal(11, 0, 10, 0, 0, 39, 0, 0, 21, 31);
        camera.Shoot(game, "Question_CustomMulti_ten_ties", settleSeconds: 5);
        room.End();
        game.WaitForPage(PageNames.CustomGameFinish);
        camera.Shoot(game, $"{PageNames.CustomGameFinish}_ten", settleSeconds: 1.2);
    }

    private static void Guest(Camera camera)
    {
        using var room = new RoomScript();
        var game = room.Game;
        // The host has to be in the room before the player can join as a guest.
        room.Seat();
        game.JoinRoom();
        room.PlayOut(48, 96);
        game.WaitForPage(PageNames.PvpFinish);
        camera.Shoot(game, $"{PageNames.PvpFinish}_lost");
        room.OfferRematch(hostSeat: 1);
        camera.Shoot(game, $"{PageNames.PvpFinish}_rematch");

        game.Press("Evet");
        // The script has to confirm the player's acceptance itself, as a server would, before the
        // guest page is awaited.
        room.Wire.SetPlayer(RoomScript.Key(0), new { rematchAccepted = true });
        room.Seat(3);
        camera.ShootPage(game, PageNames.CustomMultiGuest, settleSeconds: 1.5);
    }
}
