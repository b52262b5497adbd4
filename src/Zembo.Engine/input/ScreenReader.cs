namespace Zembo.Engine;

/// <summary>Speech for players who do not see the screen. Both operations do nothing while it is off.</summary>
public static class ScreenReader
{
    public static bool Enabled
    {
        get => Host.Current.Focus.ScreenReaderEnabled;
        set => Host.Current.Focus.ScreenReaderEnabled = value;
    }

    /// <param name="interrupt">False lets what is being said finish first.</param>
    public static void Say(string text, bool interrupt = true)
    {
        if (Enabled && !string.IsNullOrWhiteSpace(text))
            Host.Current.Platform.Speak(text, interrupt);
    }

    public static void Select(Node element)
    {
        if (Enabled)
            Host.Current.Focus.Select(element);
    }
}
