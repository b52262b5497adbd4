namespace Zembo.Harness;

// What a player can see and do. Presses go through hit testing, so a covered or unbound button fails.
public partial class Stage
{
    private const double PatienceSeconds = 10;

    private Node Root => Host.Screen.Root;

    /// <summary>The node whose path ends like this one, such as "ScoreBG/Text". Of several, the topmost active one.</summary>
    public Node Find(string path) => Matching(path).OrderBy(node => node.IsActiveInScene).LastOrDefault() ?? throw Failure($"Nothing is named \"{path}\".");

    public T Find<T>(string path) where T : class => Find(path).Get<T>();

    public string Text(string path) => Find<Label>(path).PlainText;

    public bool Sees(string text) => VisibleTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> VisibleTexts() => Root.Below<Label>().Where(IsVisible).Select(label => label.PlainText).Where(text => text.Length > 0);

    /// <summary>The controls that a press would reach right now.</summary>
    public IEnumerable<Control> Pressable() => Root.Below<Control>().Where(control => PointOn(control) is not null);

    /// <summary>Presses the control with this text, spoken label or path, waiting until it can be pressed.</summary>
    public void Press(string name) => Press(() => ControlsCalled(name), $"\"{name}\"");

    public void Press(Node control) => Press(() => [control.Above<Control>()!], control.Path);

    public bool CanPress(string name) => ControlsCalled(name).Any(control => PointOn(control) is not null);

    /// <summary>Presses an input field and types into it.</summary>
    public void Type(string field, string text)
    {
        Press(field);
        Host.Input.TextTyped(text);
        Step();
    }

    /// <summary>Presses the keys together, such as Shift and Tab.</summary>
    public void Tap(params Key[] keys)
    {
        Array.ForEach(keys, Host.Input.KeyPressed);
        Step();
        Array.ForEach(keys, Host.Input.KeyReleased);
        Step();
    }

    /// <summary>Presses at a canvas point, whatever is there.</summary>
    public void Click(Vector2 point) => Drag(point, point, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Host.Input.PointerPressed(Host.Screen.ToPixels(from));
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Input.PointerMoved(Host.Screen.ToPixels(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        Host.Input.PointerReleased(Host.Screen.ToPixels(to));
        Host.Input.PointerLeft();
        Step();
    }

    private static bool IsVisible(Node? node) =>
        node is null || (node is { IsActiveInScene: true, Alpha: > 0.05f } && node.Scale.X != 0 && node.Scale.Y != 0 && IsVisible(node.Parent));

    private IEnumerable<Node> Matching(string path)
    {
        var names = path.Split('/', 2);
        return Root.Below<Node>().Where(node => node.Name == names[0]).Select(node => names is [_, var rest] ? node.TryFind(rest) : node).OfType<Node>();
    }

    private IEnumerable<Control> ControlsCalled(string name) => Root.Below<Control>()
        .Where(control => control.IsActiveInScene)
        .Where(control => control.SpokenLabel == name || control.Below<Label>().Any(label => label.IsActiveInScene && label.PlainText.Trim() == name.Trim()))
        .Concat(Matching(name).Select(node => node.TryGet<Control>()).OfType<Control>());

    private Vector2? PointOn(Control control)
    {
        if (!control.IsUsable || !IsVisible(control))
            return null;

        var point = control.WorldRect.Center;
        return Host.Input.HitTest(point)?.Above<Control>() == control ? point : null;
    }

    private void Press(Func<IEnumerable<Control>> candidates, string what)
    {
        // A player waits for a button to stop moving, and scrolls to one that is out of view.
        Vector2? point = null;
        RunUntil(
            () =>
            {
                var (before, controls) = (point, candidates().ToList());
                point = controls.Select(PointOn).LastOrDefault(found => found is not null);
                if (point is null && controls.FindLast(control => control.IsUsable) is { } hidden)
                    ScrollTo(hidden);
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 8;
            },
            PatienceSeconds,
            $"{what} to be pressable");
        Click(point!.Value);
    }

    private static void ScrollTo(Node node)
    {
        for (var view = node.Above<ScrollView>(); view is not null; view = view.Parent?.Above<ScrollView>())
            view.Reveal(node);
    }
}
