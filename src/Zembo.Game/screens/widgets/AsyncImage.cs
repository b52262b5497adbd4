namespace Zembo.Game;

/// <summary>Holds the address of a picture. The game's pictures come in bundles, so nothing is fetched from it.</summary>
public sealed class AsyncImage : Component
{
    public string url = "";

    public void LoadImage()
    {
    }
}
