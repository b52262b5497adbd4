namespace Zembo.Game;

// The player's record: loading it, changing it and showing it.
public sealed partial class GameData
{
    private const string UsernameKey = "username";

    private readonly StoredRecord<User> user = new(nameof(currentUser));

    /// <summary>What the game itself found at start, told with what the program found.</summary>
    private readonly List<string> startupNotices = [];

    /// <summary>
    /// Numbers the requests that bring a record or change the balance in the order they were asked, so that a reply that comes after
    /// a newer one undoes nothing.
    /// </summary>
    private long asked;

    /// <summary>The request whose record is held, and the newest from which the held balance and look may be taken.</summary>
    private long recordAsked, coinsAsked, lookAsked;

    /// <summary>0 before any user is known.</summary>
    public static int userId => instance.currentUser?.id ?? 0;

    /// <summary>
    /// Null only until the first user of this profile has been loaded. A record written here counts as the newest; one from the service
    /// does not know the coins of a game that is still under way, so the player's own record keeps them.
    /// </summary>
    public User? currentUser
    {
        get => user.Value;
        set
        {
            if (value is not null)
                TakeRecord(value, Ask());
        }
    }

    /// <summary>The place of a request that brings a record or changes the balance, among all of them.</summary>
    public long Ask() => ++asked;

    /// <summary>
    /// Takes a record of the service's that was asked for in this place. What a newer record, or a change made here since it was
    /// asked, has set stays; a field that only this record brings is taken all the same.
    /// </summary>
    public void TakeRecord(User record, long place)
    {
        var held = user.Value;
        var same = held?.id == record.id;
        if (place < recordAsked)
        {
            // Only a reload tells an account's device; a record that came without it may still be the newer one.
            if (same && held!.device_id.Length == 0 && record.device_id.Length > 0)
                (held.device_id, user.Value) = (record.device_id, held);
            return;
        }

        recordAsked = place;
        if (held is not null && IsOlderRecordOf(held, record))
            TellOlderRecord(held, record);
        if (held is null || !same)
        {
            ForgetUnreportedCoins();
            (coinsAsked, coinsStale, user.Value) = (place, false, record);
            return;
        }

        if (record.device_id.Length == 0)
            record.device_id = held.device_id;
        if (place < lookAsked)
            (record.profile_picture, record.profile_item) = (held.profile_picture, held.profile_item);
        if (balanceChangesOnTheWay == 0 && place > coinsAsked)
            (record.coins, coinsAsked, coinsStale) = (BalanceOn(record.coins), place, false);
        else
            record.coins = held.coins;
        user.Value = record;
    }

    /// <summary>The player tried on a picture or title here: a record asked before keeps neither.</summary>
    public void LookChanged() => lookAsked = Ask();

    /// <summary>Reloads the user, and then reports a game that was cut short, if one is stored and the balance is known.</summary>
    public async Task GetUserData(bool updateProfileSeciton, bool showErrorPopup = true)
    {
        using var request = Request("/getUser", showErrorPopup: showErrorPopup);
        var place = Ask();
        if ((await request.SendWebRequest<User>()).Data is { } loaded)
        {
            TakeRecord(loaded, place);
            Log.Info($"GetUserData json: {request.downloadHandler.text}");
        }

        if (!coinsStale && LostCategoryGame.Load() is { } lost && lost.IsOf(userId))
            await SendLostCategoryGame(lost);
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
