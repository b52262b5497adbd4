namespace Zembo.Game;

// The small panels that name the two sides of a game.
public sealed partial class ProfileManager
{
    public void ShowGameProfile() => myProfile.Active = true;

    public void HideGameProfile() => myProfile.Active = false;

    public void ShowOpponentData(User opponent)
    {
        opponentProfile.Active = true;
        DrawOpponent(opponent.username, opponent.profile_picture, opponent.profile_item, opponent.level);
    }

    // WIRE(multiplayer): ShowOpponentData(PlayerState) is DrawOpponent(username, avatar, profileItem, level); ShowOpponentCuston also activates the panel

    public void HideOpponentData() => opponentProfile.Active = false;

    private void DrawOpponent(string name, string avatar, string title, int level)
    {
        opponentProfile.Show(name, level);
        UserAvatar.instance.SetOpponentAvatar(avatar, title, level);
    }
}
