namespace Zembo.Engine;

/// <summary>The current run's two stores.</summary>
public static class Stored
{
    public static KeyValueStore Settings => Host.Current.Settings;

    /// <summary>For tokens; enciphered on disk.</summary>
    public static KeyValueStore Secrets => Host.Current.Secrets;
}
