namespace Zembo.Engine;

/// <summary>The run's random numbers; a seeded host repeats them.</summary>
public static class Rng
{
    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Host.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + ((max - min) * Host.Current.Random.NextSingle());
}
