namespace Zembo.Game;

/// <summary>The layers of a scene, back to front. Each feature adds its nodes to the ones they belong in.</summary>
public sealed class SceneLayers
{
    /// <summary>Sets up what every scene with pages needs: the backdrop, navigation, motion and sound, the overlay and the message box.</summary>
    public SceneLayers(string name)
    {
        var backdrop = Kit.Backdrop().Named("BG");
        Controllers.With(new PagesController { BGCanvas = backdrop }).With(new Juice()).With(AudioManagerLayout.Build());
        Root = new Node(name).With(
            Controllers, backdrop, Pages, Bars, PopUps, Overlays, LoadingLayout.Build(), new Node().With(MessageBoxLayout.Build()), Top);
    }

    public Node Root { get; }

    /// <summary>Always active and never seen: the home of controllers that others reach at any time.</summary>
    public Node Controllers { get; } = new("Controllers");

    public Node Pages { get; } = new("Pages");

    /// <summary>What stays over several pages, such as the profile bar.</summary>
    public Node Bars { get; } = new("Bars");

    /// <summary>Pop-up pages; the one entered last is in front.</summary>
    public Node PopUps { get; } = new("PopUps");

    /// <summary>Tutorials, toasts and sheets, under the loading overlay and the message box.</summary>
    public Node Overlays { get; } = new("Overlays");

    /// <summary>Over everything.</summary>
    public Node Top { get; } = new("Top");
}
