/*
 * Answers configuration lookups from the values last activated, then from the defaults, then with
 * an empty string.
 */
using System.Text.Json.Nodes;

namespace Zembo.Desktop;

/// <summary>A JSON object at a configured address or, with no address, the values in the settings.</summary>
internal sealed class RemoteConfig(DesktopSettings settings, HttpClient http) : IRemoteConfig
{
    private IReadOnlyDictionary<string, object> defaults = new Dictionary<string, object>();
    private JsonObject active = [];

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => this.defaults = defaults;

    /// <summary>
    /// The assignment comes after the await, so a failed fetch throws and leaves the former values
    /// active. A success replaces the whole set and merges nothing.
    /// </summary>
    public async Task FetchAndActivate() => active = settings.remoteConfigURL is ""
        ? new() { [nameof(settings.current_env)] = settings.current_env, [nameof(settings.documents_in_game)] = settings.documents_in_game }
        : await Host.Current.RunOutside(() => Network.Exchange(http, "The remote configuration", settings.remoteConfigURL));

    /// <summary>
    /// A key that is absent or null in the active values falls through to its default.
    /// </summary>
    public string GetString(string key) => $"{active[key] ?? defaults.GetValueOrDefault(key)}";
}
