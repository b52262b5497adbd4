namespace Zembo.LocalServices.Players;

/// <summary>Levels count from 0, and each takes a little longer than the one before: they begin at 0, 75, 225, 450, 750 points…</summary>
static class Levels
{
    const int Step = 75;

    public static long Threshold(int level) => (long)Step * level * (level + 1) / 2;

    public static int Of(int points)
    {
        var level = 0;
        while (Threshold(level + 1) <= points)
            level++;
        return level;
    }
}
