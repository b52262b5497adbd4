namespace Zembo.Game;

/// <summary>A record that is mirrored to the settings, so that the last run's stands in until this run has its own.</summary>
internal sealed class StoredRecord<T>(string key) where T : class
{
    private T? held;

    /// <summary>Writing null changes nothing.</summary>
    public T? Value
    {
        get => held ?? Json.TryRead<T>(Stored.Settings.GetString(key));
        set
        {
            if (value is null)
                return;

            held = value;
            Stored.Settings.SetString(key, Json.Write(value));
        }
    }

    /// <summary>Makes the stored record the held one, so that changes to its fields last for the run.</summary>
    public void Hold() => held = Value;
}
