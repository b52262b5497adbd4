namespace Zembo.Game;

/// <summary>Keeps a report of each error that no code caught.</summary>
public interface ICrashReports
{
    /// <summary>Names the player in the reports that follow.</summary>
    void SetUserId(string id);
}
