namespace Zembo.Game;

/// <summary>Makes its button open a page in the browser.</summary>
public sealed class OpenURL : Component
{
    public required string URL;

    protected override void OnCreate() => Node.Get<Button>().Clicked += () => Host.Facility<ILauncher>().OpenAddress(URL);
}
