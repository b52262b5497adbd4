namespace Zembo.Engine;

/// <summary>A component that the rest of its scene reaches by type. It is registered as soon as the scene loads, active or not.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly RunLocal<T?> Registered = new();

    public static T instance => existing ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

    /// <summary>The instance, for callers that also run in scenes without one.</summary>
    public static T? existing => Registered.Value is { IsDestroyed: false } alive ? alive : null;

    internal override void Register() => Registered.Value = existing ?? (T)this;
}
