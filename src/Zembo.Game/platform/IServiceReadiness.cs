namespace Zembo.Game;

public enum DependencyStatus
{
    Unavailable,
    Available,
}

/// <summary>Tells whether analytics, crash reports, remote configuration and push messages can be used.</summary>
public interface IServiceReadiness
{
    Task<DependencyStatus> CheckDependencies();
}
