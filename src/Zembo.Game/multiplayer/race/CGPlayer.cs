using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>One player of a running game, with their marker on the track and their markers beside the options.</summary>
public sealed class CGPlayer(PlayerState player, RaceTrack track, RaceMarker marker, IReadOnlyList<Node> answers)
{
    private const float RunSeconds = 1;

    /// <summary>Replaced when the room is re-entered.</summary>
    public PlayerState playerData = player;

    public float calculatedPosition = RaceRules.Start;

    public float currentPosition { get; private set; } = RaceRules.Start;

    public RaceMarker playerTransform => marker;

    /// <summary>One for each row of options.</summary>
    public IReadOnlyList<Node> answerTransform => answers;

    public void Translate(float delay, int rank)
    {
        marker.Flash(isCorrect: playerData.currentAnswer == 0, delay);
        RunTo(calculatedPosition).After(delay);
        marker.ShowStanding(playerData.score, rank, calculatedPosition, delay);
        marker.SiblingIndex = CustomMultiGame.MaxPlayers - rank;
        track.Arrange();
    }

    public void GoToFinish() => RunTo(RaceRules.Finish);

    /// <summary>Keeps the player as they are now, whatever the room does next.</summary>
    public void Freeze() => playerData = new PlayerState
    {
        userId = playerData.userId,
        username = playerData.username,
        avatar = playerData.avatar,
        profileItem = playerData.profileItem,
        level = playerData.level,
        score = playerData.score,
    };

    private Tween RunTo(float target) => marker.Animate(
        nameof(currentPosition), () => currentPosition, place => track.Place(marker, currentPosition = place), target, RunSeconds);
}
