namespace Zembo.Engine;

/// <summary>Places a node's active children, and gives the node a content size.</summary>
public abstract class Layout
{
    /// <summary>A disabled layout leaves the children where it last put them.</summary>
    public bool Enabled { get; set; } = true;

    public Insets Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children gather when they leave room.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    internal abstract float? MeasureWidth(Node node, float available);

    internal abstract float MeasureHeight(Node node, float width);

    internal abstract void Arrange(Node node, Vector2 size);

    private protected static Placed PlacedIn(Node node) => new(node.Children);

    /// <summary>The children that take part, enumerated without allocating.</summary>
    private protected struct Placed(IReadOnlyList<Node> children)
    {
        private int index = -1;

        public readonly Node Current => children[index];

        public readonly Placed GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < children.Count)
            {
                if (Current.Active && !Current.IgnoresLayout)
                    return true;
            }

            return false;
        }
    }
}
