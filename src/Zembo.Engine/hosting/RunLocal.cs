/*
 * Finds its value in the current host's Statics with this instance as the key, so hosts share the
 * RunLocal but not the value.
 */
namespace Zembo.Engine;

/// <summary>Storage for a static property: each host has its own value.</summary>
public sealed class RunLocal<T>(Func<T>? initial = null)
{
    public T Value
    {
        get => Cell.Value;
        set => Cell.Value = value;
    }

    private Box Cell
    {
        get
        {
            var statics = Host.Current.Statics;
            // The first access on a host creates the box, even when that access is a set.
            if (!statics.TryGetValue(this, out var cell))
                statics[this] = cell = new Box { Value = initial is null ? default! : initial() };
            return (Box)cell!;
        }
    }

    private sealed class Box
    {
        public required T Value { get; set; }
    }
}
