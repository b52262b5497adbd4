using System.Runtime.CompilerServices;
using Zembo.Rooms;

namespace Zembo.Harness;

// Live multiplayer, against a RoomScript or the real room server.
public sealed partial class TestGame
{
    public CustomMultiGame Multi => Ask(() => CustomMultiGame.instance);

    /// <summary>The held room's own state, which the game follows a little later.</summary>
    public GameState Room => Multi._gameRoom?.State ?? throw Failure("No room is held.");

    /// <summary>Set while a join is meant to hang, so that the clock goes on without it.</summary>
    public bool RoomsHang { get; set; }

    protected override bool NeedsFrames => launch.Rooms.Activity.IsBusy && !RoomsHang;

    public static TestGame AtLobby(Launch? launch = null)
    {
        var game = AtMainMenu(launch);
        game.Press("Çok Oyunculu");
        game.WaitForPage(PageNames.Lobby);
        return game;
    }

    /// <summary>Acts on this game while another may be the thread's current one.</summary>
    public void Do(Action action)
    {
        using var current = Host.Enter();
        action();
    }

    /// <summary>From the lobby to the host's waiting room. Gives the room code as it is shown.</summary>
    public string HostRoom()
    {
        Press("Oda Kur");
        WaitForPage(PageNames.CustomMultiGame);
        return string.Concat(Enumerable.Range(1, 6).Select(box => Text($"RoomCode/{box}/Text")));
    }

    /// <summary>Opens the lobby's keypad, keys the code in and asks to join.</summary>
    public void EnterRoomCode(string code)
    {
        Press("Odaya Katıl");
        foreach (var digit in code)
            Press($"Keypad/{digit}");
        Press("Join");
    }

    /// <summary>From the lobby to a guest's waiting room.</summary>
    public void JoinRoom(string code = RoomScript.Code)
    {
        EnterRoomCode(code);
        WaitForPage(PageNames.CustomMultiGuest);
    }

    /// <summary>From the lobby to the search page, with the room entered.</summary>
    public void QuickPlay(int players)
    {
        Press(players == 2 ? "Düello" : "5 Kişilik");
        if (!Ask(() => ScreenReader.Enabled))
            Press("StartMultiGame");
        RunUntil(() => Multi._gameRoom is not null);
    }

    /// <summary>Waits for the real room server with the game's clock held, so that a slow machine runs out no timer.</summary>
    public void WaitForRoom(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(StepAndLook, LongestOutsideWork))
            throw Failure($"The room never came to {what}.");

        bool StepAndLook()
        {
            Step(TimeSpan.Zero);
            return Ask(condition);
        }
    }

    /// <summary>Steps until the room has opened the question with this index and the game shows it.</summary>
    public Question WaitForRoomQuestion(int index)
    {
        WaitForRoom(() => Room.currentState == RoomState.QuestionOpen && Room.questionIndex == index && Multi.questionsData is not null);
        RunUntil(() => GameData.instance.currentQuestion?.data == Multi.questionsData!.questions[index]);
        return WaitForQuestion();
    }

    /// <summary>Steps until the room's game is over and its finish screen is up.</summary>
    public void WaitForFinish(string page)
    {
        WaitForRoom(() => Room.currentState == RoomState.GameOver);
        WaitForPage(page);
    }
}
