/*
 * Starts a game in the open category, once the player has a life and the tutorial has been shown.
 * PlayCategory sets the shared gameStarted flag, RequestGame asks the service up to three times,
 * and a failure ends in a box whose two buttons both clear the flag. The flag stays set while that
 * box is open, so a further call to PlayCategory gets no further than the check on it.
 */
namespace Zembo.Game;

// Starting a game in the open category.
public sealed partial class CategoryController
{
    private const string PlayCountKey = "category_gamePlayCount";
    private const int StartAttempts = 3;
    private const int AttemptPause = 3000;

    /// <summary>How many category games have been started on this device.</summary>
    public static int gamePlayCount { get => Stored.Settings.GetInt(PlayCountKey); set => Stored.Settings.SetInt(PlayCountKey, value); }

    public async Task PlayCategory()
    {
        if (Data.currentUser is not { lives: > 0 })
        {
            NoLivesBox.instance.Open();
            return;
        }

        if (!InGameTutorial.IsCategoryGameTutorialShown)
        {
            InGameTutorial.instance.OpenCategoryGameTutorial();
            InGameTutorial.LogWatch("categories", isFirst: true);
            return;
        }

        var game = CategoryGame.instance;
        if (game.gameStarted || currentCategory is not { } category)
            return;

        Loading.Show();
        game.gameStarted = true;
        if (await RequestGame(category))
        {
            // Only a game that was really created counts. ShowCategoryDetail hands this number to
            // the sign-in gate.
            gamePlayCount++;
            Loading.Hide();
            return;
        }

        CloseOpenBox();
        await Wait.Milliseconds(FailurePause);
        Loading.Hide();
        MessageBox.Ask(
            InternetChecker.disconnectImage, ServiceNotices.LoadFailed, "Tekrar\nDene", RetryStart, "Vazgeç", AbandonStart, isError: true);
    }

    private static void AbandonStart()
    {
        CategoryGame.instance.gameStarted = false;
        Log.Info("PlayCategory talebi icin fonksion iptal edildi...");
    }

    private void RetryStart()
    {
        Log.Info("PlayCategory talebi icin fonksion tekrar calistirildi...");
        // PlayCategory returns at once while the flag is set, so it must be cleared before the
        // call.
        CategoryGame.instance.gameStarted = false;
        PlayCategory().Forget();
    }

    private async Task<bool> RequestGame(CategoryData category)
    {
        Log.Info("PlayCategory talebi gonderildi deneme #1");
        // The request is the loop's condition. The pause of 3 seconds follows a failed first or
        // second attempt but not the third, so a complete failure costs two pauses.
        for (var attempt = 1; !await Data.PlayCategory(category.id, CategoryGame.instance.gameCreated); attempt++)
        {
            if (attempt == StartAttempts)
                return false;

            await Wait.Milliseconds(AttemptPause);
            Log.Info($"PlayCategory talebi tekrar gonderildi deneme #{attempt + 1}");
        }

        return true;
    }
}
