namespace Zembo.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(int number)
{
    /// <summary>Where <see cref="Progress"/> rests while the built scene waits to be activated.</summary>
    public const float Built = 0.9f;

    public int Number => number;
    public bool AllowActivation { get; set; } = true;
    public float Progress => IsDone ? 1 : Root is null ? 0 : Built;
    public bool IsDone { get; internal set; }

    internal Node? Root { get; set; }
}

/// <summary>The loaded scene, and over it the nodes that survive scene changes.</summary>
public sealed class SceneStack
{
    private readonly IReadOnlyList<Func<Node>> builders;
    private readonly Node stage;
    private readonly Node survivors;
    private SceneLoad? pending;

    internal SceneStack(Host host, IReadOnlyList<Func<Node>> builders)
    {
        this.builders = builders;
        stage = host.Screen.Root.Add(new Node());
        survivors = host.Screen.Root.Add(new Node());
        host.Screen.Root.JoinScene();
    }

    /// <summary>The number of the loaded scene; -1 before the first.</summary>
    public int ActiveNumber { get; private set; } = -1;

    public IReadOnlyList<Node> Survivors => survivors.Children;

    /// <summary>Builds the scene on the next frame and, unless the result's activation is held, replaces the loaded one with it.</summary>
    public SceneLoad Load(int number) => pending = new SceneLoad(number);

    public void KeepAcrossScenes(Node node)
    {
        if (node.Parent != survivors)
            survivors.Add(node);
    }

    internal void Advance()
    {
        if (pending is not { } load)
            return;

        load.Root ??= builders[load.Number]();
        if (!load.AllowActivation)
            return;

        pending = null;
        stage.DestroyChildren();
        ActiveNumber = load.Number;
        stage.Add(load.Root);
        load.IsDone = true;
    }
}
