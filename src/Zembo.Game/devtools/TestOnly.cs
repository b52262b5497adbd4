namespace Zembo.Game;

public static class TestOnly
{
    /// <summary>Puts a node behind the <see cref="UIForTestBuildArea"/> gate.</summary>
    public static T ForTesters<T>(this T node, string group = "") where T : Node => node.With(new UIForTestBuildArea { GroupName = group });
}
