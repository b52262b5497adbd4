/*
 * Shows, hides and fills the two in-game panels, with both kinds of opponent data passing through
 * DrawOpponent.
 */
using Zembo.Rooms;

namespace Zembo.Game;

// The small panels that name the two sides of a game.
public sealed partial class ProfileManager
{
    public void ShowGameProfile() => myProfile.Active = true;

    public void HideGameProfile() => myProfile.Active = false;

    /// <summary>
    /// This overload also makes the panel visible, unlike the one for a PlayerState, for which
    /// ShowOpponentCuston does so.
    /// </summary>
    public void ShowOpponentData(User opponent)
    {
        opponentProfile.Active = true;
        DrawOpponent(opponent.username, opponent.profile_picture, opponent.profile_item, opponent.level);
    }

    public void ShowOpponentCuston(PlayerState opponent)
    {
        opponentProfile.Active = true;
        ShowOpponentData(opponent);
    }

    /// <summary>Redraws the panel without showing it.</summary>
    public void ShowOpponentData(PlayerState opponent) =>
        DrawOpponent(opponent.username, opponent.avatar, opponent.profileItem, opponent.level);

    public void HideOpponentData() => opponentProfile.Active = false;

    private void DrawOpponent(string name, string avatar, string title, int level)
    {
        // No coins are passed, so the opponent's coin line stays hidden. The portrait is set
        // separately, on all enrolled opponent views.
        opponentProfile.Show(name, level);
        UserAvatar.instance.SetOpponentAvatar(avatar, title, level);
    }
}
