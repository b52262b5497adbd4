namespace Zembo.Game;

// The player's record: loading it, changing it and showing it.
public sealed partial class GameData
{
    private const string UsernameKey = "username";

    private readonly StoredRecord<User> user = new(nameof(currentUser));

    /// <summary>What the game itself found at start, told with what the program found.</summary>
    private readonly List<string> startupNotices = [];

    /// <summary>Counts the records set, so that a reload answered before a newer record came is not taken for a loss.</summary>
    private int recordsSet;

    private bool isLateReload;

    /// <summary>0 before any user is known.</summary>
    public static int userId => instance.currentUser?.id ?? 0;

    /// <summary>
    /// Null only until the first user of this profile has been loaded. A record from the service does not know the coins of a game
    /// that is still under way, so the player's own record keeps them.
    /// </summary>
    public User? currentUser
    {
        get => user.Value;
        set
        {
            if (value is not null && !isLateReload && user.Value is { } kept && IsOlderRecordOf(kept, value))
                TellOlderRecord(kept, value);
            if (value is not null)
                recordsSet++;
            if (value is not null && value.id == user.Value?.id)
            {
                // A record that shows the balance last sent holds what it carried, even when the reply to it was lost.
                if (lastSent is var (balance, earned) && value.coins == balance)
                    Reported(earned);
                value.coins = value.coins.Plus(unreportedCoins);
            }

            user.Value = value;
        }
    }

    /// <summary>Reloads the user, and then reports a game that was cut short, if one is stored.</summary>
    public async Task GetUserData(bool updateProfileSeciton)
    {
        using var request = Request("/getUser");
        var asked = recordsSet;
        if ((await request.SendWebRequest<User>()).Data is { } loaded)
        {
            isLateReload = recordsSet != asked;
            currentUser = loaded;
            isLateReload = false;
            Log.Info($"GetUserData json: {request.downloadHandler.text}");
        }

        if (LostCategoryGame.Load() is { } lost)
            await SendLostCategoryGame(lost.gameId, lost.score, lost.coin, lost.correctCount);
        if (updateProfileSeciton)
            UpdateUserProfile();
    }

    /// <summary>Sends the stored name with the current picture and title. The reload shows what the service made of them.</summary>
    public async Task UpdateUser()
    {
        Place.Pin(Place.Asking);
        await Post("/updateUser", new()
        {
            ["username"] = Stored.Settings.GetString(UsernameKey),
            ["profile_picture"] = currentUser?.profile_picture ?? User.DefaultPicture,
            ["profile_item"] = currentUser?.profile_item ?? User.DefaultItem,
        });
        await GetUserData(true);
    }

    /// <summary>Stores the player's name and starts sending it.</summary>
    public void SaveUserData(string text)
    {
        Stored.Settings.SetString(UsernameKey, text);
        UpdateUser().Forget();
    }

    /// <summary>Points are never taken back, so fewer for the same player mean that the service lost games this device saw.</summary>
    private static bool IsOlderRecordOf(User kept, User loaded) =>
        loaded.device_id == kept.device_id && loaded.qorva_id == kept.qorva_id && loaded.points < kept.points;

    private void TellOlderRecord(User kept, User loaded)
    {
        Log.Warning($"The service knows fewer points than the record kept here, which it replaces: {Json.Write(kept)}");
        var notice = $"Sunucudaki kaydın bu cihazdakinden eski: {kept.points.Grouped()} puanın vardı, sunucu " +
            $"{loaded.points.Grouped()} puan biliyor. Son oyunlarının kaydı sunucuda kaybolmuş olabilir.";
        if (sceneLoaded)
            MessageBox.Tell(Pictures.Art("warning"), notice, "Tamam");
        else
            startupNotices.Add(notice);
    }

    /// <summary>Redraws the profile bar, where the scene has one.</summary>
    public void UpdateUserProfile() => ProfileManager.existing?.SetUserData(true);
}
