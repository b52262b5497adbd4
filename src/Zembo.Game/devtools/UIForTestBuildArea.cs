namespace Zembo.Game;

/// <summary>The one gate around test-only controls: outside a test build its node hides itself whenever it would be shown.</summary>
public sealed class UIForTestBuildArea : Component
{
    /// <summary>The group of the prize contests' controls, which a developer command can reveal.</summary>
    public const string ContestGroup = "Rewarded";

    /// <summary>Shows the controls outside a test build too.</summary>
    public bool RunInProdArea;

    public string GroupName = "";

    public static bool IsTestBuild => GameData.existing is { isTestBuild: true };

    /// <summary>Shows a group's controls for as long as the scene lasts.</summary>
    public static void Reveal(string group)
    {
        foreach (var area in Host.Current.Screen.Root.Below<UIForTestBuildArea>().ToList())
        {
            if (area.GroupName == group)
                area.Node.Active = area.RunInProdArea = true;
            Log.Info($"UIForTestBuildArea objesi bulundu: {area.Node.Name} GroupName: {area.GroupName}");
        }
    }

    protected override void OnEnable() => Node.Active = RunInProdArea || IsTestBuild;
}
