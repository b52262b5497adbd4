namespace Zembo.Game;

/// <summary>The reply to a problem report.</summary>
public sealed class FeedbackResponse
{
    public bool success;
}
