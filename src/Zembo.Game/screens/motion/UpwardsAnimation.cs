namespace Zembo.Game;

/// <summary>Remembers where its node rests. Playing it only takes the time of the delay.</summary>
public sealed class UpwardsAnimation : Component
{
    public Vector2 _basePosition { get; private set; }

    public async Task PlayAnimation(float delay, float speed, bool backwards) => await Routine.Seconds(delay);

    protected override void OnEnable() => _basePosition = Node.LocalPosition;
}
