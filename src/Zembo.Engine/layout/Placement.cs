namespace Zembo.Engine;

/// <summary>The words that layout files are written in. Each returns the node it was called on.</summary>
public static class Placement
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name) => node.Set(n => n.Name = name);

        public T With(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        public T With(Component component) => node.Set(n => n.AddComponent(component));

        public T Sized(float width, float height) => node.Set(n => n.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.Sized(width, node.Size.Y);

        public T Tall(float height) => node.Sized(node.Size.X, height);

        /// <summary>Puts the node's centre at an offset from a point of its parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.Anchored(anchor, anchor, Anchor.Center, new Vector2(x, y));

        /// <summary>Puts a point of the node at an offset from the same point of its parent, such as corner to corner.</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) => node.Anchored(anchor, anchor, anchor, new Vector2(x, y));

        /// <summary>Stretches over the parent, less the insets.</summary>
        public T Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) => node
            .Anchored(Vector2.Zero, Vector2.One, Anchor.Center, new Vector2(left - right, bottom - top) / 2)
            .Sized(-left - right, -top - bottom);

        public T Inset(float all) => node.Fill(all, all, all, all);

        /// <summary>Stretches along the parent's top edge; the height may be <see cref="Node.Auto"/>.</summary>
        public T DockTop(float height, float top = 0, float sides = 0) =>
            node.Anchored(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, new Vector2(0, -top)).Sized(-2 * sides, height);

        public T DockBottom(float height, float bottom = 0, float sides = 0) =>
            node.Anchored(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom, new Vector2(0, bottom)).Sized(-2 * sides, height);

        public T DockLeft(float width, float left = 0, float ends = 0) =>
            node.Anchored(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left, new Vector2(left, 0)).Sized(width, -2 * ends);

        public T DockRight(float width, float right = 0, float ends = 0) =>
            node.Anchored(Anchor.BottomRight, Anchor.TopRight, Anchor.Right, new Vector2(-right, 0)).Sized(width, -2 * ends);

        /// <summary>Takes a share of the room that its row or column has left over.</summary>
        public T Growing(float share = 1) => node.Set(n => n.Grow = share);

        /// <summary>Keeps to its anchors inside a row, column or grid.</summary>
        public T Floating() => node.Set(n => n.IgnoresLayout = true);

        public T AsColumn(float spacing = 0, Insets padding = default, Vector2? align = null) =>
            node.Set(n => n.Layout = new ColumnLayout { Spacing = spacing, Padding = padding, Align = align ?? Anchor.Top });

        public T AsRow(float spacing = 0, Insets padding = default, Vector2? align = null) =>
            node.Set(n => n.Layout = new RowLayout { Spacing = spacing, Padding = padding, Align = align ?? Anchor.Center });

        public T AsGrid(int columns, float cellHeight, float spacing = 0, Insets padding = default, Vector2? align = null) => node.Set(
            n => n.Layout = new GridLayout(columns, cellHeight) { Spacing = spacing, Padding = padding, Align = align ?? Anchor.TopLeft });

        public T Hidden() => node.Set(n => n.Active = false);

        public T Faded(float alpha = 0) => node.Set(n => n.Alpha = alpha);

        public T Scaled(float scale) => node.Set(n => n.Scale = new Vector2(scale));

        public T Rotated(float degrees) => node.Set(n => n.Rotation = degrees);

        public T Clipping() => node.Set(n => n.Clips = true);

        public T Blocking() => node.Set(n => n.BlocksPointer = true);

        public T Spoken(string label) => node.Set(n => n.SpokenLabel = label);

        /// <summary>Names the node in the middle of an expression.</summary>
        public T Out(out T variable) => variable = node;

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }

        private T Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position)
        {
            node.AnchorMin = min;
            node.AnchorMax = max;
            node.Pivot = pivot;
            node.Position = position;
            return node;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.Set(g => g.Color = color);

    public static Label SpokenAs(this Label figure, string caption) => figure.Set(label => label.SpokenCaption = caption);

    public static T OnClick<T>(this T button, Action action) where T : Button => button.Set(b => b.Clicked += action);

    /// <summary>Starts the flow at each click without awaiting it.</summary>
    public static T OnClick<T>(this T button, Func<Task> flow) where T : Button => button.OnClick(() => flow().Forget());
}
