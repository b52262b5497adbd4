using System.Runtime.CompilerServices;

namespace Zembo.Game;

/// <summary>Resumes its caller on the frame when a web request has ended. The caller reads the outcome from the request.</summary>
public readonly struct WebRequestAwaiter(Task send) : INotifyCompletion
{
    public bool IsCompleted => send.IsCompleted;

    public void GetResult() => send.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => send.GetAwaiter().OnCompleted(continuation);
}

public static partial class ExtentionMethods
{
    /// <summary>Awaiting a request sends it.</summary>
    public static WebRequestAwaiter GetAwaiter(this WebRequest request) => new(request.Send());
}
