/*
 * Advances one picture every half second while enabled; the position is kept in a static, so a
 * later showing resumes from it.
 */
namespace Zembo.Game;

/// <summary>Cycles its image through pictures, going on where the last showing stopped.</summary>
public sealed class LoadingAnimation : Component
{
    private const float Interval = 0.5f;

    private static readonly RunLocal<int> Index = new();

    public required IReadOnlyList<Sprite> categories;

    private static int index
    {
        get => Index.Value;
        set => Index.Value = value;
    }

    protected override void OnEnable() => InvokeRepeating(ShowNext, Interval, Interval);

    protected override void OnDisable() => CancelInvoke();

    private void ShowNext()
    {
        // Advances before it draws: from 0 the first tick shows picture 1, and the last wraps to
        // 0.
        index = (index + 1) % categories.Count;
        Node.Get<Image>().Sprite = categories[index];
        Node.Scaled(0.6f).ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack());
    }
}
