namespace Zembo.Game;

/// <summary>The test panel and the way to it from the main menu. An ordinary run does not even build them.</summary>
public static class DevToolsFeature
{
    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        if (!DebugController.IsDebugBuild)
            return;

        var (load, links, taps) = (new ServerTest(), new DynamicLinkTestScript(), new DeveloperMenuScript());
        scene.Controllers.With(load).With(links).With(taps).With(new TestCompression());
        scene.PopUps.Add(TestPanelLayout.Build(load, links, taps));
        menu.Page.Add(TestPanelLayout.Entry());
    }
}
