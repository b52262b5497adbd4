/*
 * Takes a player from a menu choice to a search or a new room, stopping at the gates that apply:
 * sign-in, lives and, for a new room, the tutorial. isGameStarted is the latch these entries
 * share. It goes up before the slow work starts, turns away a second entry meanwhile, and comes
 * down again when the attempt fails.
 */
using Zembo.Rooms;

namespace Zembo.Game;

// The ways into a game, and the gates in front of them.
public sealed partial class CustomMultiGame
{
    private const string RoomFailed = "Oda kurulurken hata oluştu.";

    public async Task CreateRandomGame(bool forceStart)
    {
        LogFirstAction("quick_play");
        var text = GameData.ssoRandomGame == 1
            ? "Bu oyun modunu oynamak ücretsiz giriş yap."
            : "Bu oyun modunu oynamak için ücretiz giriş yap.";
        // The skip button calls this method again with forceStart true, which passes over the
        // sign-in prompt but still meets the lives gate.
        if (!forceStart && AsksToSignIn(GameData.ssoRandomGame, text, ("Atla", () => CreateRandomGame(true).Forget()), "İptal"))
            return;

        if (PassesLivesGate() && !isGameStarted)
            await Search(isOnetoOne: true);
    }

    public async Task CreateRandomGameWith5()
    {
        if (isGameStarted)
            return;

        LogFirstAction("quick_play_with_5");
        await Search(isOnetoOne: false);
    }

    public async Task CreateNewGame(bool forceStart)
    {
        LogFirstAction("create_room");
        const string Text = "Oyun kurabilmek için ücretsiz giriş yap.";
        if (!forceStart && AsksToSignIn(GameData.ssoCustomMultiGame, Text, ("Geç", () => CreateNewGame(true).Forget()), "Kapat"))
            return;

        if (!PassesLivesGate())
            return;

        // The tutorial takes the place of the room: nothing is created on this call, and the
        // player has to choose again afterwards.
        if (!InGameTutorial.IsCustomGameTutorialShown)
        {
            InGameTutorial.LogWatch("mutiplayer_group", isFirst: true);
            InGameTutorial.instance.OpenCustomGameTutorial();
            return;
        }

        if (isGameStarted)
            return;

        // Set before the await, so that a second tap during creation stops at the check above.
        isGameStarted = true;
        Example03Scene.instance.SetButtonForCustomMulti();
        try
        {
            await createGameTask();
        }
        catch (RoomException error)
        {
            LogFailedEntry(error);
            Loading.Hide();
            ShowRoomError(RoomFailed);
            ShowPage(PageNames.Lobby);
            isGameStarted = false;
        }
    }

    /// <summary>Opens the no-lives box when multiplayer needs a life and the player has none.</summary>
    public static bool PassesLivesGate()
    {
        if (!GameData.multiplayer_require_live || Me.lives > 0)
            return true;

        NoLivesBox.instance.Open();
        return false;
    }

    /// <summary>
    /// True means that a prompt is now on screen and the caller must stop. A skippable gate offers
    /// the skip action, a closed one just the cancel button, and an open one shows nothing.
    /// </summary>
    private static bool AsksToSignIn(int mode, string text, (string Text, Action Action) skip, string cancel)
    {
        var gate = SignInPrompt.GateAt(mode, gamePlayCount);
        if (gate == SignInGate.Skippable)
            SignInPrompt.Show(text, [PageNames.Lobby], skip.Text, skip.Action);
        else if (gate == SignInGate.Closed)
            SignInPrompt.Show(text, [PageNames.Lobby], cancel);
        return gate != SignInGate.Open;
    }

    private static void LogFirstAction(string action) => QorvaAnalytics.Log("multiplayer_first_actions", ("action_type", action));

    private static void LogFailedEntry(RoomException error) => Log.Error($"error in create game task:{error.Message}");
}
