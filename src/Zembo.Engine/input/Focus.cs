/*
 * Tracks the node that keys go to and draws a ring around it. HandleKey offers a key to the
 * focused control first; otherwise Tab and the arrows walk a list of stops that is rebuilt from
 * the node tree for each step. A pointer press arrives at FollowPointer, which hides the ring and
 * keeps the focus for input fields only. Advance runs in unpaused frames after the components'
 * updates, drops a focus that has become inactive or covered, and fits the ring to the node's
 * current place.
 */
namespace Zembo.Engine;

/// <summary>
/// The keyboard's place on screen. Tab and the arrows walk the visible controls in drawing order, and the texts too while the screen
/// reader is on. Whatever lies under a node that blocks the whole screen is out of reach, which keeps the focus inside an open box.
/// </summary>
public sealed class Focus
{
    private const float RingGap = 10;

    private readonly Host host;
    private readonly List<Node> stops = [];
    private bool showsRing;

    internal Focus(Host host)
    {
        this.host = host;
        // Not hittable, so the ring neither catches the pointer nor becomes a stop in Collect.
        Ring = host.Screen.Root.Add(new Shape { Stroke = 6, Outline = 2, OutlineColor = Color.Black, Hittable = false }.Hidden());
    }

    public Node? Current { get; private set; }

    /// <summary>The mark around the focused node, for the game to colour.</summary>
    public Shape Ring { get; }

    public bool ScreenReaderEnabled { get; set; }

    /// <summary>What the screen reader says of a node.</summary>
    public static string Describe(Node node) => node.SpokenLabel
        ?? (node is Label label
            ? $"{label.SpokenCaption} {label.PlainText}".Trim()
            : string.Join(", ", node.Children.Where(child => child.Active).Select(Describe).Where(text => text.Length > 0)));

    public void MoveTo(Node? node)
    {
        if (node == Current)
            return;

        // Current changes before the callbacks run, so both controls already see the new focus.
        var previous = Current;
        Current = node;
        (previous as Control)?.OnFocusChanged(false);
        (node as Control)?.OnFocusChanged(true);
    }

    /// <summary>Moves the focus visibly, scrolls the node into view and announces it.</summary>
    public void Select(Node node)
    {
        showsRing = true;
        MoveTo(node);
        // Goes from the innermost scroll view outwards, since each one in a nest may have the node
        // out of view.
        for (var view = node.Parent?.Above<ScrollView>(); view is not null; view = view.Parent?.Above<ScrollView>())
            view.Reveal(node);
        ScreenReader.Say(Describe(node));
    }

    internal void FollowPointer(Control? control)
    {
        showsRing = false;
        MoveTo(control is InputField ? control : null);
    }

    internal bool HandleKey(Key key, bool isRepeat)
    {
        if (Current is Control { IsUsable: true } control && control.HandleKey(key))
            return true;

        switch (key)
        {
            case Key.Tab:
                Walk(host.Input.IsHeld(Key.Shift) ? -1 : 1);
                return true;
            case Key.Right or Key.Down or Key.Left or Key.Up:
                Walk(key is Key.Right or Key.Down ? 1 : -1);
                return true;
            case Key.Enter or Key.Space when Current is Control { IsUsable: true } target:
                // A held key activates once, yet its repeats still count as handled.
                if (!isRepeat && IsHittable(target))
                    target.Activate();
                return true;
            default:
                return false;
        }
    }

    internal void Advance()
    {
        if (Current is not null && (!Current.IsActiveInScene || IsCovered(Current)))
            MoveTo(null);

        Ring.Active = showsRing && Current is not (null or InputField) && IsVisible(Current);
        if (!Ring.Active)
            return;

        var box = Current!.WorldRect.Inflated(RingGap);
        Ring.Size = box.Size;
        Ring.WorldPosition = box.Center;
        // The ring lies RingGap outside the node, so its corner radius grows by the same amount: a
        // shape with radius 30 gets 40. Square corners get 20.
        Ring.Radius = Math.Max((Current as Shape)?.Radius ?? 0, RingGap) + RingGap;
    }

    private static bool IsVisible(Node? node) => node is null || (node.Alpha > 0.05f && IsVisible(node.Parent));

    private static bool IsHittable(Node? node) => node is null || (node.Hittable && IsHittable(node.Parent));

    private bool IsCovered(Node node)
    {
        var passed = false;
        return CoverAfter(host.Screen.Root, node, ref passed);
    }

    /// <summary>
    /// Walks the tree in drawing order. The shared passed flag turns true at the focused node, so
    /// only what is drawn after it, its own descendants included, can count as a cover.
    /// </summary>
    private bool CoverAfter(Node candidate, Node node, ref bool passed)
    {
        if (passed && candidate.Active && candidate.Hittable && CoversScreen(candidate))
            return true;

        passed |= candidate == node;
        for (var i = 0; candidate.Active && i < candidate.Children.Count; i++)
        {
            // Until the node is found, unhittable branches are searched too, because it may be
            // inside one; afterwards they cannot block anything and are skipped.
            if ((candidate.Hittable || !passed) && CoverAfter(candidate.Children[i], node, ref passed))
                return true;
        }

        return false;
    }

    private bool CoversScreen(Node node) =>
        node.BlocksPointer && node.Width >= host.Screen.Root.Width - 1 && node.Height >= host.Screen.Root.Height - 1;

    private void Walk(int step)
    {
        stops.Clear();
        Collect(host.Screen.Root);
        if (stops.Count == 0)
            return;

        var index = Current is null ? -1 : stops.IndexOf(Current);
        // Adding the count keeps the index from going negative: with 5 stops, a step back from 0
        // gives (0 - 1 + 5) % 5 = 4. Without a current stop, the walk starts at the first or last
        // one.
        Select(stops[index < 0 ? (step > 0 ? 0 : stops.Count - 1) : (index + step + stops.Count) % stops.Count]);
    }

    private void Collect(Node node, bool insideStop = false)
    {
        if (!node.Active || !node.Hittable || node.Scale.X == 0)
            return;

        // Everything collected so far is drawn beneath this node and is out of reach. This comes
        // before the alpha test because a transparent blocker still blocks.
        if (CoversScreen(node))
            stops.Clear();
        if (node.Alpha <= 0.05f)
            return;

        // A focusable control depends on IsUsable alone. Other nodes count only for the screen
        // reader, and not inside another stop, so a button's caption is not read twice.
        var isStop = node is Control { Focusable: true } control
            ? control.IsUsable
            : ScreenReaderEnabled && !insideStop && (node is Label || node.SpokenLabel is not null) && Describe(node).Length > 0;
        // Inside a scroll view a stop may lie off screen, since Select reveals it; elsewhere it
        // has to overlap the screen.
        if (isStop && (node.Above<ScrollView>() is not null || node.WorldRect.Overlaps(host.Screen.Root.WorldRect)))
            stops.Add(node);

        foreach (var child in node.Children)
            Collect(child, insideStop || isStop || node.SpokenLabel is not null);
    }
}
