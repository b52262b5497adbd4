using System.Globalization;

namespace Zembo.Engine;

/// <summary>The text of an input field with its caret and selection. It never splits what a reader sees as one character.</summary>
internal sealed class TextBuffer
{
    private int selectionAnchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(selectionAnchor, Caret);

    public int SelectionEnd => Math.Max(selectionAnchor, Caret);

    public string Selected => Text[SelectionStart..SelectionEnd];

    public int Previous => Caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..Caret])[^1];

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            selectionAnchor = Caret;
    }

    public void SelectAll() => (selectionAnchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string text, int limit)
    {
        var room = limit - (Text.Length - Selected.Length);
        var taken = 0;
        while (taken < text.Length && taken + StringInfo.GetNextTextElementLength(text, taken) is var end && end <= room)
            taken = end;

        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), text.AsSpan(0, taken), Text.AsSpan(SelectionEnd));
        MoveTo(start + taken, extend: false);
    }

    /// <summary>Deletes the selection or, without one, up to the index.</summary>
    public void DeleteTowards(int index)
    {
        if (selectionAnchor == Caret)
            MoveTo(index, extend: true);
        Insert("", int.MaxValue);
    }
}
