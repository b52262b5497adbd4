namespace Zembo.Game;

/// <summary>The session layer's share of the main scene.</summary>
public static class SessionFeature
{
    public static void AddTo(SceneLayers scene)
    {
        scene.Controllers.With(new PushController()).With(new ApplicationPause()).With(new HandOff());
        scene.Top.Add(ConnectionPanelLayout.Build());
    }

    // WIRE(quiz): GameController.OnStart does this, and HandOff goes.
    private sealed class HandOff : Component
    {
        protected override void OnStart()
        {
            if (GameData.existing is { sceneLoaded: false } data)
                data.SceneLoaded().Forget();
        }
    }
}
