namespace Zembo.Rooms;

/// <summary>
/// Applies full states and patches, which share one grammar. A frame is read to its end before anything changes or is reported:
/// a player is added before its fields arrive, and a malformed frame must leave the state as it was.
/// </summary>
internal sealed class StateDecoder(GameState state, Action<Action> notify)
{
    private const byte Switch = 0xff, Replace = 0x00, Clear = 0x0a, Delete = 0x40, Add = 0x80, DeleteAndAdd = 0xc0;
    private const int OperationBits = 0xc0;
    private const int MaxObjects = 65536;
    private const int MaxPlayers = 256;

    // Removed players stay in the table: one that is put back does not have its fields sent again.
    private readonly Dictionary<int, object> objects = new() { [0] = state };
    private WireMap players = new();

    public void Apply(FrameReader reader)
    {
        var assigned = new Dictionary<StateRecord, OrderedDictionary<int, object?>>();
        object current = state;
        while (!reader.AtEnd)
        {
            var operation = reader.Byte();
            if (operation == Switch)
                current = objects.GetValueOrDefault(reader.Number()) ?? throw FrameReader.Malformed("it names an unknown object");
            else if (current is StateRecord record)
                ReadField(reader, operation, record, assigned.TryGetValue(record, out var values) ? values : assigned[record] = []);
            else
                ReadEntry(reader, operation, (WireMap)current);
        }

        // Listeners see the finished state, and those that an added player gets hear of its first values.
        var changes = assigned.Select(pair => (Record: pair.Key, Fields: pair.Key.Assign(pair.Value))).ToList();
        state.players.Become(players.Entries, notify);
        foreach (var (record, fields) in changes.Where(change => change.Fields.Count > 0).OrderBy(change => change.Record == state))
            notify(() => record.Report(fields));
    }

    private void ReadField(FrameReader reader, byte operation, StateRecord record, OrderedDictionary<int, object?> values)
    {
        var index = operation & ~OperationBits;
        if (index >= record.Fields.Length)
            throw FrameReader.Malformed($"{record.GetType().Name} has no field {index}");

        var unset = (operation & OperationBits) == Delete;
        switch (record.Fields[index].Type)
        {
            case WireType.Map:
                players = unset ? new WireMap() : Resolve<WireMap>(reader.Number());
                break;
            case var type:
                values[index] = unset ? null : type switch
                {
                    WireType.Int32 => reader.Int32(),
                    WireType.Boolean => reader.Boolean(),
                    _ => reader.String(),
                };
                break;
        }
    }

    private void ReadEntry(FrameReader reader, byte operation, WireMap map)
    {
        switch (operation)
        {
            case Add or DeleteAndAdd:
                var (slot, key) = (reader.Number(), reader.String());
                if (operation == DeleteAndAdd)
                    map.Entries.Remove(key);
                map.Keys[slot] = key;
                map.Entries[key] = Resolve<PlayerState>(reader.Number());
                break;
            case Replace:
                var known = map.Keys.GetValueOrDefault(reader.Number()) ?? throw FrameReader.Malformed("it names an unknown slot");
                map.Entries[known] = Resolve<PlayerState>(reader.Number());
                break;
            case Delete:
                if (map.Keys.Remove(reader.Number(), out var removed))
                    map.Entries.Remove(removed);
                break;
            case Clear:
                map.Keys.Clear();
                map.Entries.Clear();
                break;
            default:
                throw FrameReader.Malformed($"{operation:x2} is no operation on a map");
        }

        if (map.Entries.Count > MaxPlayers || map.Keys.Count > MaxObjects)
            throw new RoomException(CloseCode.TooBig, Frames.TooBig);
    }

    private T Resolve<T>(int id) where T : class, new()
    {
        if (!objects.TryGetValue(id, out var found))
            objects[id] = found = objects.Count < MaxObjects ? new T() : throw new RoomException(CloseCode.TooBig, Frames.TooBig);
        return found as T ?? throw FrameReader.Malformed($"object {id} is of another kind");
    }

    /// <summary>A map as the server addresses it: by numbered slots that stand for its keys.</summary>
    private sealed class WireMap
    {
        public Dictionary<int, string> Keys { get; } = [];

        public OrderedDictionary<string, PlayerState> Entries { get; } = [];
    }
}
