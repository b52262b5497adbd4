namespace Zembo.Rooms;

/// <summary>The payload of "reconnected".</summary>
public sealed record ReconnectData
{
    /// <summary>The client is to move on to the current question.</summary>
    public bool switch_question { get; init; }

    /// <summary>When that question's clock started, in Unix milliseconds.</summary>
    public ulong current_question_start_time { get; init; }
}
