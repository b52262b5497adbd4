namespace Zembo.Tour;

/// <summary>One stretch of the tour: it plays as a player would and takes pictures on the way.</summary>
internal interface ILeg
{
    void Walk(Camera camera);
}

internal sealed class Camera(string folder, int width, int height)
{
    /// <summary>Lets the screen settle, saves it, and names every text on it that had to be cut.</summary>
    public void Shoot(Stage game, string name, double settleSeconds = 0.6)
    {
        using var current = game.Host.Enter();
        game.Host.Screen.Resize(width, height);
        game.Run(settleSeconds);
        game.SavePicture(Path.Combine(folder, $"{name}.png"));

        var cut = game.Host.Screen.Root.Below<Label>().Where(label => label.IsActiveInScene && label.Text.Length > 0 && label.IsTruncated);
        Console.WriteLine(name + string.Concat(cut.Select(label => $"\n  cut: {label.PlainText}")));
    }

    /// <summary>Saves a picture that the game itself has taken.</summary>
    public void Keep(string name, byte[] png) => File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png);

    public void ShootPage(TestGame game, string page, double settleSeconds = 0.6)
    {
        game.WaitForPage(page);
        Shoot(game, page, settleSeconds);
    }
}
