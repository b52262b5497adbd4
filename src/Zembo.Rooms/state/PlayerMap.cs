using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zembo.Rooms;

/// <summary>The players of a room in the server's order, under keys that the server chooses.</summary>
public sealed class PlayerMap : IReadOnlyDictionary<string, PlayerState>
{
    private OrderedDictionary<string, PlayerState> entries = [];

    /// <summary>A player arrived, with all fields filled in.</summary>
    public event Action<string, PlayerState>? OnAdd;

    /// <summary>A player has been taken out of the map.</summary>
    public event Action<string, PlayerState>? OnRemove;

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    public IEnumerable<PlayerState> Values => entries.Values;

    public PlayerState this[string key] => entries[key];

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out PlayerState value) => entries.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, PlayerState>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Takes over the entries and reports the difference: removals first, then additions.</summary>
    internal void Become(OrderedDictionary<string, PlayerState> next, Action<Action> notify)
    {
        if (entries.SequenceEqual(next))
            return;

        var (before, after) = (entries, new OrderedDictionary<string, PlayerState>(next));
        entries = after;
        foreach (var (key, player) in before.Where(entry => after.GetValueOrDefault(entry.Key) != entry.Value))
            notify(() => OnRemove?.Invoke(key, player));
        foreach (var (key, player) in after.Where(entry => before.GetValueOrDefault(entry.Key) != entry.Value))
            notify(() => OnAdd?.Invoke(key, player));
    }
}
