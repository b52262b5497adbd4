using System.Runtime.CompilerServices;

namespace Zembo.Game;

public sealed partial class Juice
{
    private static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>No curve is linear.</summary>
    private static float Along(Curve? curve, float progress) => curve?.Evaluate(progress) ?? progress;

    private static float Eased(Curve? curve, float progress) => Clamp01(Along(curve, progress));

    /// <summary>Given no time, writes the end value without registering, and says so.</summary>
    private bool AtOnce(float time, Action write, Action? callback)
    {
        if (time > 0)
            return false;

        write();
        mCallbacks.Enqueue(callback);
        return true;
    }

    /// <summary>Registers the calling operation on the target; null when it is refused.</summary>
    private Operation? Begin(object target, float time, Action? callback, [CallerMemberName] string kind = "") =>
        RegisterObject(target, kind) is { Length: > 0 } id ? new Operation(this, target, id, time, callback) : null;

    /// <summary>One registered animation, and the step routine that all kinds share.</summary>
    private sealed class Operation(Juice juice, object target, string id, float duration, Action? callback)
    {
        /// <summary>The registration that keeps it going; empty for any on the target, null for none at all.</summary>
        public string? NeededId { get; set; } = id;

        /// <summary>What it deregisters when it finishes; empty ends every operation on the target.</summary>
        public string ReleasedId { get; set; } = id;

        public bool InRealTime { get; set; }

        private double Now => InRealTime ? Time.Real : Time.Game;

        /// <summary>Steps now and then at each end of frame. The step that passes the duration is still written.</summary>
        /// <param name="write">Takes the progress, which is not clamped.</param>
        /// <param name="isNear">Ends the operation early.</param>
        public void Run(Action<float> write, Func<bool>? isNear = null, Action? finalWrite = null)
        {
            var start = Now;
            var progress = 0f;
            Action step = null!;
            step = () =>
            {
                var isWanted = NeededId is null ? Exists(target) : juice.ObjectRegistered(target, NeededId);
                if (!isWanted || progress >= 1 || isNear?.Invoke() == true)
                {
                    Finish(finalWrite);
                    return;
                }

                progress = duration > 0 ? (float)(Now - start) / duration : 1;
                write(progress);
                juice.Routine.AtEndOfFrame(step);
            };
            step();
        }

        private void Finish(Action? finalWrite)
        {
            if (Exists(target))
                finalWrite?.Invoke();
            juice.DeregisterObject(target, ReleasedId, callback);
        }
    }
}
