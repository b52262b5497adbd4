/*
 * Steps the playing tweens on each Advance and then drops the stopped ones; IsListed mirrors
 * membership, so adding a tween twice has no effect.
 */
namespace Zembo.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (!tween.IsListed)
            tweens.Add(tween);
        tween.IsListed = true;
    }

    public void Kill(Node owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
                tween.Kill();
        }
    }

    public void Advance(Host host)
    {
        // Tweens that a completion starts wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsPlaying)
                host.Guard(static tween => tween.Advance(tween.Owner.Host.Clock), tweens[i]);
        }

        // The assignment clears IsListed on removal, so a later Play can list the tween again.
        tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }
}
