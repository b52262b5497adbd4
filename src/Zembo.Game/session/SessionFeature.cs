namespace Zembo.Game;

/// <summary>The session layer's share of the main scene.</summary>
public static class SessionFeature
{
    public static void AddTo(SceneLayers scene)
    {
        scene.Controllers.With(new PushController()).With(new ApplicationPause());
        scene.Top.Add(ConnectionPanelLayout.Build());
    }
}
