namespace Zembo.Game;

/// <summary>The game modes. The members' names go to the analytics as they stand.</summary>
public enum GameType
{
    None = 0,
    Category = 1,
    CustomMulti = 2,
    DailyQuestion = 3,
    Event = 4,
    Rewarded = 5,
}

/// <summary>A game mode that asks its questions on the question page. The page takes the pick; the mode judges it.</summary>
public interface IQuizGame
{
    GameType gameType { get; }

    void Fail();

    void Success();

    /// <summary>A timed question has run out.</summary>
    void Timeout();

    /// <param name="option">The picked key, "A" to "D".</param>
    /// <param name="duration">Seconds since the question started.</param>
    void Answer(string option, float duration);
}
