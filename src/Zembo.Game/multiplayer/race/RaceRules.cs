namespace Zembo.Game;

/// <summary>Where scores put players on the track. A place is a number from <see cref="Start"/> to <see cref="Finish"/>.</summary>
public static class RaceRules
{
    public const float Start = 0.2f;
    public const float Finish = 0.7f;

    /// <summary>Shared among the players: the least distance between two who have scored.</summary>
    private const float Spread = 0.12f;

    public static float CalculatePosition(int score, float maxScore) =>
        Start + ((Finish - Start) * (maxScore > 0 ? Math.Max(0, score / maxScore) : 0));

    /// <param name="scores">The leader's first.</param>
    /// <param name="maxScore">The score that stands for the finish line.</param>
    public static float[] Targets(IReadOnlyList<int> scores, float maxScore)
    {
        var targets = scores.Select(score => CalculatePosition(score, maxScore)).ToArray();
        for (var behind = targets.Length - 1; behind > 0; behind--)
        {
            if (scores[behind] > 0)
                targets[behind - 1] = Math.Max(targets[behind - 1], targets[behind] + (Spread / targets.Length));
        }

        return targets;
    }
}
