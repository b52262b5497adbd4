namespace Zembo.Game;

/// <summary>The earlier settings of quick play. <see cref="CustomMultiGame"/> has taken its place in the game.</summary>
public sealed class MatchmakingController : Singleton<MatchmakingController>
{
    public required DuelSearch findOpponent1;
    public required GroupSearch findOpponentN;
    public readonly List<int> matchmakingPlayers = [];
    public string assignedCategory = "Mixed";
    public int assignedQuestionTime = 20;

    public static int gamePlayCount { get => CustomMultiGame.gamePlayCount; set => CustomMultiGame.gamePlayCount = value; }

    public void qTimeChanged(string value) => assignedQuestionTime = CustomMultiGame.OptionValue(value);
}
