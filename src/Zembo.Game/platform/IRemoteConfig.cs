namespace Zembo.Game;

/// <summary>Values that the publisher can change without a new build.</summary>
public interface IRemoteConfig
{
    /// <summary>The texts and flags that stand in for keys which the service does not send.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks the service afresh and puts its values in force. Throws when it cannot be reached or read.</summary>
    Task FetchAndActivate();

    /// <summary>Empty for an unknown key.</summary>
    string GetString(string key);

    bool GetFlag(string key) => bool.TryParse(GetString(key), out var flag) && flag;
}
