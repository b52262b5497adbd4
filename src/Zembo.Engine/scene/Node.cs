namespace Zembo.Engine;

/// <summary>A rectangle in the scene tree. Children are drawn over their parent, later siblings over earlier ones.</summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public bool IsDestroyed { get; private set; }

    /// <summary>An inactive node and all below it are not drawn, laid out, pressed or updated.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInScene { get; private set; }

    /// <summary>The opacity of the node together with all below it.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>When false, no control at or below this node reacts, though it still covers what lies beneath.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                OnInteractableChanged();
        }
    } = true;

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool Hittable { get; set; } = true;

    /// <summary>Whether this node's own rectangle stops the pointer. Controls do; so should a sheet that covers other things.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Cuts the children off at this node's edge.</summary>
    public bool Clips
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>What the screen reader says; by default the texts at and below the node.</summary>
    public string? SpokenLabel { get; set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            Host.Renderer.Forget(this);
            parent.InvalidateLayout();
        }
    }

    internal Host Host { get; } = Host.Current;

    internal DrawState? DrawState { get; set; }

    private bool IsInScene { get; set; }

    /// <summary>Adds a child on top of the others, taking it from its earlier parent.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Detach();
        child.Parent = this;
        children.Add(child);
        InvalidateLayout();
        if (IsDestroyed)
            child.Destroy();
        else if (IsInScene)
            child.JoinScene();
        return child;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsInScene)
        {
            component.Register();
            component.Create();
            component.Refresh();
        }

        return component;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        DestroyChildren();
        foreach (var component in components.ToArray())
            component.Destroy();
        Detach();
        Host.Renderer.Release(this);
    }

    public void DestroyChildren()
    {
        // A copy, since a child that is in the midst of its own destruction stays in the list.
        foreach (var child in Enumerable.Reverse(children.ToArray()))
            child.Destroy();
    }

    public override string ToString() => Path;

    internal void JoinScene()
    {
        var joining = SelfAndDescendants().ToList();
        joining.ForEach(node => node.IsInScene = true);
        var arriving = joining.SelectMany(node => node.components).ToList();
        arriving.ForEach(component => component.Register());
        arriving.ForEach(component => component.Create());
        RefreshActivity();
    }

    /// <summary>Sets a field that shows on screen, and tells whether it changed.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        if (IsActiveInScene)
            Host.Renderer.RequestFrame();
        return true;
    }

    /// <summary>Called when <see cref="IsActiveInScene"/> has changed.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    protected virtual void OnInteractableChanged()
    {
    }

    private void Detach()
    {
        if (Parent is not { } parent)
            return;

        Host.Renderer.Forget(this);
        parent.children.Remove(this);
        parent.InvalidateLayout();
        Parent = null;
        Slot = null;
    }

    private void RefreshActivity()
    {
        // All flags first, so that no component wakes up beside a half-activated tree.
        var changed = new List<Node>();
        UpdateActivity(changed);
        foreach (var node in changed)
        {
            node.OnActivityChanged();
            for (var i = 0; i < node.components.Count; i++)
                node.components[i].Refresh();
        }
    }

    private void UpdateActivity(List<Node> changed)
    {
        var active = IsInScene && Active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        changed.Add(this);
        foreach (var child in children)
            child.UpdateActivity(changed);
    }
}
