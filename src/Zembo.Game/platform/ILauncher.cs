namespace Zembo.Game;

/// <summary>Opens things outside the game's window. A failure is logged and reported as false.</summary>
public interface ILauncher
{
    /// <summary>Opens a page in the browser. Anything but an http or https address is refused.</summary>
    bool OpenAddress(string address);

    /// <summary>Opens the place where the system lets the player allow the game's notifications.</summary>
    bool OpenAppSettings();
}
