namespace Zembo.Harness;

/// <summary>A window system that only remembers what it was asked.</summary>
public sealed class FakePlatform : IPlatform, ISecretProtector
{
    public string Clipboard { get; set; } = "";

    public List<string> Spoken { get; } = [];

    public void SetCursor(Cursor cursor)
    {
    }

    public void SetTextEntry(SkiaSharp.SKRectI? box)
    {
    }

    public void Speak(string text, bool interrupt) => Spoken.Add(text);

    // Enough to keep a secret from showing in a search of the profile.
    public byte[] Protect(byte[] plain) => [.. plain.Select(value => (byte)~value)];

    public byte[] Unprotect(byte[] enciphered) => Protect(enciphered);
}
