/*
 * Lists the game's scenes as functions that set the background and the look of the focus ring
 * before they build.
 */
namespace Zembo.Game;

/// <summary>The scenes by number. A run starts by loading <see cref="Startup"/>.</summary>
public static class GameScenes
{
    public const int Startup = 0;
    public const int Main = 1;
    public const int Tutorial = 2;

    /// <summary>
    /// The constants above are positions in this list, so both must change together. Nothing is
    /// built until an entry is called.
    /// </summary>
    public static IReadOnlyList<Func<Node>> All { get; } =
        [Dressed(StartupScene.Build), Dressed(MainScene.Build), Dressed(TutorialScene.Build)];

    private static Func<Node> Dressed(Func<Node> build) => () =>
    {
        Host.Current.Renderer.Background = Palette.Night;
        Host.Current.Focus.Ring.Color = Palette.Yellow;
        Host.Current.Focus.Ring.OutlineColor = Palette.Indigo;
        Host.Current.Focus.Ring.Stroke = 9;
        return build();
    };
}
