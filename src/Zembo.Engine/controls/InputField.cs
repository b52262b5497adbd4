/*
 * Edits text held in a TextBuffer and shows it through a label, a placeholder and a caret. Typing,
 * keys, the pointer and the clipboard change the buffer by way of Edit or Move, and both end in
 * Render, which copies the buffer's state to the label. Text still being composed is kept apart
 * from the buffer and only shown at the caret. Advance runs each frame to place and blink the
 * caret and to scroll it into view.
 */
namespace Zembo.Engine;

/// <summary>Text entry with a caret, selection, the clipboard and composed input.</summary>
public sealed class InputField : Control, IDraggable
{
    private const char Mask = '•';
    private const float CaretWidth = 4;
    private const double BlinkPeriod = 1.06;

    private readonly TextBuffer buffer = new();
    private readonly bool multiline;
    private string composing = "";
    /// <summary>
    /// Set by Render and read by Advance, so that the blink starts anew after each change.
    /// </summary>
    private double lastEdit;

    public InputField(bool multiline = false)
    {
        this.multiline = multiline;
        ShowsFeedback = false;
        var corner = multiline ? Anchor.TopLeft : Anchor.Left;
        Placeholder = new Label { Name = "Placeholder", Align = corner }.Fill();
        // One line is cut with an ellipsis at the field's edge, and runs on past it only while it is edited.
        Content = new Label { Name = "Text", Align = corner, SmallestFit = 1, MaxLines = multiline ? int.MaxValue : 1 };
        Caret = Content.Add(new Shape().Pin(Anchor.BottomLeft).Hidden());
        Viewport = Add(new Node().Fill().Clipping().With(Placeholder, multiline ? Content.DockTop(Auto) : Content.Pin(corner)));
        AddComponent(new EachFrame(Advance));
    }

    /// <summary>Raised by the player's edits, not by setting <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    public event Action? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>The area that the text is shown in.</summary>
    public Node Viewport { get; }

    public Label Content { get; }

    public Label Placeholder { get; }

    public Shape Caret { get; }

    public int CharacterLimit { get; set; } = 4000;

    public bool IsFocused => Host.Focus.Current == this;

    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Render();
        }
    }

    public string Text
    {
        get => buffer.Text;
        // Selecting everything first makes the insertion replace the old text. The new value is
        // filtered and limited just as typed text is.
        set
        {
            buffer.SelectAll();
            buffer.Insert(Printable(value), CharacterLimit);
            Render();
        }
    }

    internal override Cursor Cursor => Cursor.Text;

    public override void Activate() => Host.Focus.MoveTo(this);

    public void Deactivate()
    {
        if (IsFocused)
            Host.Focus.MoveTo(null);
    }

    /// <summary>
    /// An unfocused field refuses the drag, so only a focused one selects by dragging.
    /// </summary>
    bool IDraggable.BeginDrag(Vector2 point, Axis direction) => IsFocused;

    /// <summary>
    /// Extends the selection that the press began, since OnPointerDown has already placed the
    /// caret.
    /// </summary>
    void IDraggable.Drag(Vector2 point) => Move(Content.IndexAt(Content.ToLocal(point)), extend: true);

    void IDraggable.EndDrag()
    {
    }

    internal void Insert(string text) => Edit(() => buffer.Insert(Printable(text), CharacterLimit));

    internal void Compose(string text)
    {
        composing = Printable(text);
        Render();
    }

    protected internal override bool HandleKey(Key key)
    {
        var extend = Host.Input.IsHeld(Key.Shift);
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                Edit(() => buffer.DeleteTowards(key == Key.Backspace ? buffer.Previous : buffer.Next));
                return true;
            // Must stand before the plain arrow case: with 2 to 5 selected, Left goes to 2 and
            // Right to 5 instead of one step from the caret.
            case Key.Left or Key.Right when !extend && buffer.Selected.Length > 0:
                Move(key == Key.Left ? buffer.SelectionStart : buffer.SelectionEnd, extend: false);
                return true;
            case Key.Left or Key.Right:
                Move(key == Key.Left ? buffer.Previous : buffer.Next, extend);
                return true;
            case Key.Home or Key.End:
                Move(key == Key.Home ? 0 : Text.Length, extend);
                return true;
            case Key.Up or Key.Down when multiline:
                var caret = Content.CaretAt(buffer.Caret);
                // Aims one caret height above or below the caret's middle and takes the index
                // found there. Y grows upwards, so Up adds.
                Move(Content.IndexAt(caret.Center + new Vector2(0, key == Key.Up ? caret.Size.Y : -caret.Size.Y)), extend);
                return true;
            case Key.Enter when multiline:
                Insert("\n");
                return true;
            case Key.Enter:
                Submitted?.Invoke();
                return true;
            default:
                // Space is reported as used though nothing is inserted here; its character arrives
                // through Insert.
                return key == Key.Space || (Host.Input.IsControlHeld && HandleShortcut(key));
        }
    }

    protected internal override void OnFocusChanged(bool focused)
    {
        Host.Platform.SetTextEntry(focused ? Host.Screen.ToPixels(WorldRect) : null);
        Content.Wraps = multiline || !focused;
        // Drops an unfinished composition and renders again before listeners hear of the change.
        Compose("");
        FocusChanged?.Invoke(focused);
    }

    protected override void OnPointerDown(Vector2 point) => Move(Content.IndexAt(Content.ToLocal(point)), Host.Input.IsHeld(Key.Shift));

    private bool HandleShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                buffer.SelectAll();
                Render();
                return true;
            // A masked field fails the guard, so its text never reaches the clipboard by copy or
            // cut.
            case Key.C or Key.X when !IsMasked && buffer.Selected.Length > 0:
                Host.Platform.Clipboard = buffer.Selected;
                if (key == Key.X)
                    Insert("");
                return true;
            case Key.V:
                Insert(Host.Platform.Clipboard);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Of "a", a carriage return, a line feed and "b", one line keeps "ab", and a multiline field
    /// keeps the line feed too.
    /// </summary>
    private string Printable(string text) => string.Concat(text.Where(letter => !char.IsControl(letter) || (multiline && letter == '\n')));

    private void Move(int index, bool extend)
    {
        buffer.MoveTo(index, extend);
        Render();
    }

    /// <summary>
    /// Compares the text before and after, so an edit without effect, such as Backspace in an empty
    /// field, raises nothing. Compose comes first so that handlers find the field already rendered.
    /// </summary>
    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        Compose("");
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void Render()
    {
        // With "abcd", the caret at 2 and "xy" being composed, the label shows "abxycd" and the
        // range below is 2 to 4. The buffer still holds "abcd".
        var shown = Text.Insert(buffer.Caret, composing);
        // One mask character for each real one keeps the label's indices equal to the buffer's.
        Content.Text = IsMasked ? new string(Mask, shown.Length) : shown;
        Placeholder.Active = shown.Length == 0;
        var (start, end) = composing.Length > 0
            ? (buffer.Caret, buffer.Caret + composing.Length)
            : (buffer.SelectionStart, buffer.SelectionEnd);
        Content.Selection = IsFocused && end > start ? (start, end, Caret.Color.WithAlpha(0.3f)) : null;
        lastEdit = Host.Clock.Real;
    }

    private void Advance()
    {
        Caret.Active = IsFocused;
        if (!IsFocused)
        {
            // Without focus the text returns to its start.
            Content.Position = Vector2.Zero;
            return;
        }

        // The caret stands behind the composed text, which the buffer's own index does not count.
        var caret = Content.CaretAt(buffer.Caret + composing.Length);
        Caret.Position = caret.Min;
        Caret.Size = caret.Size with { X = CaretWidth };
        // Drawn for the first 0.53 of every 1.06 seconds since the last render.
        Caret.Drawn = (Time.Real - lastEdit) % BlinkPeriod < BlinkPeriod / 2;
        KeepInView(caret);
    }

    private void KeepInView(Rect caret)
    {
        // No further than the text reaches, so that one which has become shorter comes back into view.
        var excess = Vector2.Max(Content.Bounds - Viewport.Bounds, Vector2.Zero);
        // Text 500 wide in a 300 wide viewport may shift left by 200 at most, so -250 becomes
        // -200.
        var shift = new Vector2(Math.Max(Content.Position.X, -excess.X), Math.Min(Content.Position.Y, excess.Y));
        // Distances from the content's top down to the caret's upper and lower edges.
        var (aboveCaret, throughCaret) = (Content.Height - caret.Max.Y, Content.Height - caret.Min.Y);
        // Moves only as far as needed. With the caret at 400 in a viewport 300 wide, a shift of 0
        // becomes 300 - 4 - 400 = -104, which puts the caret just inside the right edge. Multiline
        // does the same downwards: a lower edge at 350 in a height of 200 needs 150. The bound of
        // 0 stops the text's start from coming away from its edge.
        Content.Position = multiline
            ? shift with { Y = Math.Max(Math.Max(Math.Min(shift.Y, aboveCaret), throughCaret - Viewport.Height), 0) }
            : shift with { X = Math.Min(Math.Min(Math.Max(shift.X, -caret.Min.X), Viewport.Width - CaretWidth - caret.Min.X), 0) };
    }
}
