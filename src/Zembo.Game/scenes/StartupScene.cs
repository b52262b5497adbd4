namespace Zembo.Game;

/// <summary>The splash, and the objects that it leaves behind for the rest of the run.</summary>
public static class StartupScene
{
    public static Node Build()
    {
        var update = UpdateRequiredLayout.Build();
        var data = new Node(nameof(GameData)).With(new GameData { updateObject = update }).With(new SSOData()).With(update);
        return new Node("Startup").With(SplashLayout.Build(), data, DebugConsoleLayout.Build());
    }
}
