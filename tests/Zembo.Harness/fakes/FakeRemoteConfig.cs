/*
 * Serves configuration from two layers, fetched values over defaults, and a test steers it through
 * the values and the failure switch.
 */
namespace Zembo.Harness;

public sealed class FakeRemoteConfig : IRemoteConfig
{
    private IReadOnlyDictionary<string, object> defaults = new Dictionary<string, object>();
    private Dictionary<string, object> active = [];

    /// <summary>What the next fetch brings.</summary>
    public Dictionary<string, object> Values { get; } = new() { ["current_env"] = "prod" };

    public bool Fails { get; set; }

    public int Fetches { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => this.defaults = defaults;

    public Task FetchAndActivate()
    {
        // Counted before the failure check, so failed fetches are included; they leave the active
        // values as they were.
        Fetches++;
        if (Fails)
            return Task.FromException(new FacilityException("The configuration service does not answer."));

        // A copy, so later edits to Values stay unseen until the next successful fetch.
        active = new(Values);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A key in neither layer gives an empty string.
    /// </summary>
    public string GetString(string key) => $"{active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key)}";
}
