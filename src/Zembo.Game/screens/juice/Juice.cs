using System.Runtime.CompilerServices;

namespace Zembo.Game;

/// <summary>Delayed calls and small value animations. A target runs one animation of each kind at a time and refuses a second.</summary>
public sealed partial class Juice : Singleton<Juice>
{
    /// <summary>Warns of each delayed call that is skipped.</summary>
    public bool debug;

    private readonly Dictionary<object, List<string>> mJuiceObjects = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<Action?> mCallbacks = new();

    public static Juice Instance => instance;

    public static Vector2 LerpWithoutClamp(Vector2 A, Vector2 B, float t) => A + ((B - A) * t);

    /// <summary>Calls back after a span of game time, unless the caller (a node or a component) is gone by then.</summary>
    public void Delay(float aTime, Action aCallback, object? aCaller = null) => Routine.After(aTime, () =>
    {
        if (aCaller is null || Exists(aCaller))
            aCallback();
        else if (debug)
            Log.Warning($"Passed a caller ({NameOf(aCaller)}), and the caller has since been destroyed. Not invoking callback!");
    });

    /// <summary>Starts a flow after the delay.</summary>
    public void Delay(float aTime, Func<Task> aCallback, object? aCaller = null) => Delay(aTime, () => aCallback().Forget(), aCaller);

    /// <summary>Calls back at the end of the current frame, unless the caller is gone by then.</summary>
    public void NextFrame(Action aCallback, object? aCaller = null) => Routine.AtEndOfFrame(() =>
    {
        if (aCaller is null || Exists(aCaller))
            aCallback();
    });

    /// <summary>The id of the calling operation on the target, or the empty text when that kind already runs there.</summary>
    public string RegisterObject(object aObject, [CallerMemberName] string operation = "")
    {
        var id = FormattableString.Invariant($"{operation}{RuntimeHelpers.GetHashCode(aObject)}");
        if (!mJuiceObjects.TryGetValue(aObject, out var ids))
            mJuiceObjects[aObject] = ids = [];
        if (ids.Contains(id))
            return "";

        ids.Add(id);
        return id;
    }

    /// <summary>Queues the callback and removes the id. An id that the target lacks removes all of its ids and gives false.</summary>
    public bool DeregisterObject(object aObject, string aJuiceID = "", Action? aCallback = null)
    {
        var exists = Exists(aObject);
        if (exists)
            mCallbacks.Enqueue(aCallback);
        if (!mJuiceObjects.TryGetValue(aObject, out var ids))
            return false;

        var removed = exists && ids.Remove(aJuiceID);
        if (!removed || ids.Count == 0)
            mJuiceObjects.Remove(aObject);
        return removed;
    }

    /// <summary>Whether the target holds the id, or any id when it is empty.</summary>
    public bool ObjectRegistered(object aObject, string aJuiceID = "") =>
        Exists(aObject) && mJuiceObjects.TryGetValue(aObject, out var ids) && (aJuiceID.Length == 0 || ids.Contains(aJuiceID));

    protected override void OnEnable() => mCallbacks.Clear();

    protected override void Update()
    {
        // What a callback queues waits for the next frame.
        for (var left = mCallbacks.Count; left > 0 && mCallbacks.TryDequeue(out var callback); left--)
            callback?.Invoke();
    }

    private static bool Exists(object target) => target is not (Node { IsDestroyed: true } or Component { IsDestroyed: true });

    private static string NameOf(object target) => ((target as Component)?.Node ?? target as Node)?.Name ?? "None";
}
