namespace Zembo.Engine;

public partial class Node
{
    /// <summary>The node at a path of child names such as "List/1". Children without a name are looked through.</summary>
    public Node Find(string path) => TryFind(path) ?? throw new InvalidOperationException($"There is no \"{path}\" under \"{Path}\".");

    /// <summary>The node at the path when it is a <typeparamref name="T"/>, or else its component of that type.</summary>
    public T Find<T>(string path) where T : class => Find(path).Get<T>();

    public Node? TryFind(string path)
    {
        var node = this;
        foreach (var name in path.AsSpan().Split('/'))
            node = node?.Child(path.AsSpan(name));
        return node;
    }

    /// <summary>This node when it is a <typeparamref name="T"/>, or else its component of that type.</summary>
    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        if (this is T self)
            return self;

        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> at or above this node.</summary>
    public T? Above<T>() where T : class => TryGet<T>() ?? Parent?.Above<T>();

    /// <summary>Every <typeparamref name="T"/> at or below this node, active or not, in drawing order.</summary>
    public IEnumerable<T> Below<T>() where T : class => SelfAndDescendants().Select(node => node.TryGet<T>()).OfType<T>();

    public bool IsAtOrBelow(Node ancestor) => this == ancestor || (Parent?.IsAtOrBelow(ancestor) ?? false);

    private IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        foreach (var child in children)
        {
            if (child.Name.Length == 0 && child.Child(name) is { } nested)
                return nested;
        }

        return null;
    }
}
