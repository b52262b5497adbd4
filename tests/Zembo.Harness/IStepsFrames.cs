namespace Zembo.Harness;

/// <summary>Steps a host's frames until a condition holds, and so can wait out a flow of the game.</summary>
public interface IStepsFrames
{
    void RunUntil(Func<bool> condition);
}

public static class FrameSteps
{
    /// <summary>Steps until a flow of the game has ended, and throws what it threw.</summary>
    public static void Await(this IStepsFrames frames, Task flow)
    {
        frames.RunUntil(() => flow.IsCompleted);
        flow.GetAwaiter().GetResult();
    }

    public static T Await<T>(this IStepsFrames frames, Task<T> flow)
    {
        frames.Await((Task)flow);
        return flow.Result;
    }
}
