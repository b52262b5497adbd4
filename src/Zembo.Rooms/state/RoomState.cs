namespace Zembo.Rooms;

/// <summary>The numbers of <see cref="GameState.currentState"/>.</summary>
public static class RoomState
{
    /// <summary>Never sent: the game's own mark for having left or lost the room.</summary>
    public const int NoRoom = -1;

    /// <summary>Players gather, before the first game and again when a rematch is offered.</summary>
    public const int Waiting = 0;

    public const int Starting = 1;
    public const int QuestionOpen = 2;
    public const int AnswerReveal = 3;
    public const int GameOver = 4;
    public const int RoomClosed = 5;
}
