namespace Zembo.Game;

/// <summary>A map in insertion order whose stored form is two parallel arrays.</summary>
public class SerializableDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue> where TKey : notnull
{
    public TKey[]? m_keys;
    public TValue[]? m_values;

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> source) : base(source.Count) => CopyFrom(source);

    public void CopyFrom(IDictionary<TKey, TValue> source) => Refill([.. source]);

    public void OnBeforeSerialize() => (m_keys, m_values) = ([.. Keys], [.. Values]);

    public void OnAfterDeserialize()
    {
        if (m_keys is null || m_values?.Length != m_keys.Length)
            return;

        Refill([.. m_keys.Zip(m_values, KeyValuePair.Create)]);
        (m_keys, m_values) = (null, null);
    }

    /// <summary>The first key with this value, or the default when there is none.</summary>
    public TKey? GetKeyForValue(TValue value) =>
        this.FirstOrDefault(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value)).Key;

    private void Refill(KeyValuePair<TKey, TValue>[] pairs)
    {
        Clear();
        foreach (var (key, value) in pairs)
            this[key] = value;
    }
}
