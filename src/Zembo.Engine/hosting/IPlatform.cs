namespace Zembo.Engine;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>What the engine's own controls need of the window system.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    void SetCursor(Cursor cursor);

    /// <summary>Starts text entry near a box given in window pixels, or ends it with null.</summary>
    void SetTextEntry(SKRectI? box);

    void Speak(string text, bool interrupt);
}
