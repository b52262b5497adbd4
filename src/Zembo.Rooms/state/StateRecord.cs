namespace Zembo.Rooms;

/// <summary>A record of the synchronised state. A field that the server has not set reads as 0, false or empty text.</summary>
public abstract class StateRecord
{
    private readonly object?[] values;

    private protected StateRecord((string Name, WireType Type)[] fields) => (Fields, values) = (fields, new object?[fields.Length]);

    /// <summary>The fields that one frame really changed, in the order in which the server sent them.</summary>
    public event Action<IReadOnlyList<FieldChange>>? OnChange;

    /// <summary>The layout; a field's position is its index on the wire.</summary>
    internal (string Name, WireType Type)[] Fields { get; }

    // The server repeats values, above all in the first patch after a full state, so only differences count.
    internal List<FieldChange> Assign(IEnumerable<KeyValuePair<int, object?>> assigned)
    {
        var changes = new List<FieldChange>();
        foreach (var (index, value) in assigned)
        {
            if (!Equals(values[index], value))
                changes.Add(new FieldChange(Fields[index].Name, value, values[index]));
            values[index] = value;
        }

        return changes;
    }

    internal void Report(IReadOnlyList<FieldChange> changes) => OnChange?.Invoke(changes);

    private protected int Number(int index) => values[index] as int? ?? 0;

    private protected bool Flag(int index) => values[index] is true;

    private protected string Text(int index) => values[index] as string ?? "";

    private protected void Set(int index, object value) => values[index] = value;
}
