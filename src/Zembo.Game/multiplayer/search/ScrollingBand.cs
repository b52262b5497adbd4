namespace Zembo.Game;

/// <summary>An endless parade of faces, for as long as opponents are being looked for.</summary>
public sealed class ScrollingBand : Node
{
    public const float FaceSize = 124;

    private const int Faces = 9;
    private const float Step = 168;
    private const float LapSeconds = 7;

    private readonly Node strip;
    private readonly float lap;
    private Tween? motion;

    /// <param name="direction">1 runs to the right, -1 to the left.</param>
    public ScrollingBand(string name, int direction) : base(name)
    {
        // Three laps of the same faces, so that the jump back at a lap's end cannot be seen.
        lap = direction * Faces * Step;
        strip = Add(new Node().With(Enumerable.Range(-Faces * 3 / 2, Faces * 3).Select(place => Face(place, direction))));
        this.Tall(FaceSize).Faded(0.85f);
    }

    public void Restart() => (motion ??= strip.MoveXTo(lap, LapSeconds, Ease.Linear).Loop()).Restart();

    public void Pause() => motion?.Pause();

    private static Node Face(int place, int direction)
    {
        var number = (place + (Faces * 2)) % Faces;
        var picture = Pictures.Get($"avatars/{(number % 2 == 0 == direction > 0 ? "male" : "female")}_{number}");
        return Kit.Disc(FaceSize, Palette.Confetti[number % 5]).At(Anchor.Center, place * Step)
            .With(new Image(picture) { Radius = Shape.Round });
    }
}
