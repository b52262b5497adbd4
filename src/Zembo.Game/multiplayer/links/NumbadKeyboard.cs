namespace Zembo.Game;

/// <summary>Writes the room code, from the keys on screen, the real keyboard or the clipboard, and shows it a box a character.</summary>
public sealed class NumbadKeyboard : Component
{
    public const string Delete = "del";

    /// <summary>Holds the code; the boxes are shown in its place.</summary>
    public required InputField inputField;

    public required RoomCode boxes;
    public required Button joinButton;

    public void KeyPressed(string key)
    {
        var text = inputField.Text;
        Write(key == Delete ? text[..Math.Max(text.Length - 1, 0)] : text + key);
    }

    /// <summary>Takes a code, or a long invitation link, from the clipboard.</summary>
    public void Paste()
    {
        var text = Host.Current.Platform.Clipboard.Trim();
        var code = WebAddress.Parse(text) is { } link ? LinkQuery.Read(link, LinkQuery.Room) : text.Replace(" ", "");
        if (code is { Length: > 0 and <= HostRoom.CodeLength } && code.All(char.IsAsciiLetterOrDigit))
            Write(code);
        else
            boxes.ShakePosition(new Vector2(18, 0), 0.4f);
    }

    public void Redraw()
    {
        boxes.Show(inputField.Text, marksNext: true);
        joinButton.Interactable = inputField.Text.Length > 0;
    }

    protected override void Update()
    {
        var input = Host.Current.Input;
        if (!Node.Interactable || MessageBox.instance.isOpen)
            return;

        foreach (var digit in input.Typed.Where(char.IsAsciiDigit))
            KeyPressed($"{digit}");
        if (input.WentDown(Key.Backspace))
            KeyPressed(Delete);
        if (input.WentDown(Key.V) && (input.IsControlHeld || input.WentUp(Key.LeftControl) || input.WentUp(Key.RightControl)))
            Paste();
        if (input.WentDown(Key.Enter) && joinButton.Interactable)
            joinButton.Activate();
    }

    private void Write(string text)
    {
        inputField.Text = text;
        Redraw();
        ScreenReader.Say($"{inputField.Text} seçildi".TrimStart());
    }
}
