/*
 * Plays a burst of child graphics whose motion is calculated from their age. Becoming active calls
 * Play, which creates the whole burst at once with staggered birth times. The per-frame component
 * then calls Advance, which places, turns and fades the particles until the last has run out,
 * removes them and raises Finished.
 */
namespace Zembo.Engine;

/// <summary>A burst from the node's centre, played each time the node becomes active. Particles are pictures, or paper strips.</summary>
public sealed class ParticleEffect : Node
{
    private Particle[] particles = [];
    private float age;

    public ParticleEffect()
    {
        Hittable = false;
        Size = Vector2.Zero;
        AddComponent(new EachFrame(Advance));
    }

    public event Action? Finished;

    public Sprite? Sprite { get; init; }
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
    public int Count { get; init; } = 40;
    public float ParticleSize { get; init; } = 28;
    public float Lifetime { get; init; } = 2;

    /// <summary>Over how many seconds the particles set off.</summary>
    public float EmitFor { get; init; } = 0.25f;

    public float Speed { get; init; } = 1500;

    /// <summary>The opening of the cone around straight up, in degrees.</summary>
    public float Spread { get; init; } = 110;

    public float Gravity { get; init; } = 1400;

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; } = 1.6f;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        DestroyChildren();
        particles = [.. Enumerable.Range(0, Count).Select(Spawn)];
        (age, IsPlaying) = (0, true);
    }

    protected override void OnActivityChanged()
    {
        // Deactivation ends the burst without raising Finished; children left over from it are
        // removed by the next Play.
        IsPlaying = false;
        if (IsActiveInScene)
            Play();
    }

    private Particle Spawn(int index)
    {
        var size = ParticleSize * Rng.Range(0.7f, 1.2f);
        Graphic graphic = Sprite is null ? new Shape().Sized(size, size * 0.55f) : new Image(Sprite).Sized(size);
        // The angle is measured from straight up, so sine gives x and cosine gives y. A Spread of
        // 110 yields -55 to 55 degrees.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rng.Range(-Spread, Spread) / 2));
        var velocity = new Vector2(sin, cos) * Speed * Rng.Range(0.35f, 1f);
        return new Particle(Add(graphic.Tinted(Colors[index % Colors.Count]).Faded()), velocity, Rng.Range(-400f, 400f), Rng.Range(0, EmitFor));
    }

    private void Advance()
    {
        if (!IsPlaying)
            return;

        age += Time.Delta;
        // The velocity at which drag balances gravity: 1400 / 1.6 = 875 downwards by default. Drag
        // is a divisor here and below, so it must not be zero.
        var terminal = new Vector2(0, -Gravity / Drag);
        foreach (var (graphic, velocity, spin, birth) in particles)
        {
            var t = age - birth;
            // This solves linear drag exactly for time t instead of adding up steps, so the path
            // does not depend on the frame rate.
            graphic.Position = (terminal * t) + ((velocity - terminal) * (1 - MathF.Exp(-Drag * t)) / Drag);
            graphic.Rotation = spin * t;
            // Hidden before birth, then fading over the last quarter of the life: with a Lifetime
            // of 2 the quotient is 1 at 1.5 seconds, 0.5 at 1.75 and 0 at 2.
            graphic.Alpha = t < 0 ? 0 : (Lifetime - t) / (Lifetime * 0.25f);
        }

        if (age < Lifetime + EmitFor)
            return;

        // Cleared before Finished is raised, so that a listener can call Play again and keep its
        // new burst.
        IsPlaying = false;
        DestroyChildren();
        Finished?.Invoke();
    }

    private readonly record struct Particle(Graphic Graphic, Vector2 Velocity, float Spin, float Birth);
}
