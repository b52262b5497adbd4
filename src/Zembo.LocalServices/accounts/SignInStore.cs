using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>Which devices are signed in to which accounts, and the tokens that prove it.</summary>
sealed class SignInStore(Database database, SessionStore gameSessions)
{
    const string Select = "SELECT account_id, player_id, device_id FROM sign_ins JOIN accounts ON accounts.id = account_id";

    /// <returns>The session token, which takes the place of the device's earlier one.</returns>
    public string Open(Account account, string deviceId)
    {
        var token = Tokens.New();
        database.Execute(
            "INSERT OR REPLACE INTO sign_ins VALUES (@hash, @Id, @deviceId)", new { hash = Tokens.Hash(token), account.Id, deviceId });
        return token;
    }

    public SignIn? Find(string token) => FindHashed(Tokens.Hash(token));

    public SignIn? FindHashed(string hash) => database.Find<SignIn>($"{Select} WHERE token_hash = @hash", new { hash });

    public SignIn? FindOnDevice(string accountId, string deviceId) =>
        database.Find<SignIn>($"{Select} WHERE account_id = @accountId AND device_id = @deviceId", new { accountId, deviceId });

    /// <summary>Signs the device out, of the account's game sessions too.</summary>
    public void End(SignIn signIn)
    {
        database.Execute("DELETE FROM sign_ins WHERE account_id = @AccountId AND device_id = @DeviceId", signIn);
        gameSessions.End(signIn.PlayerId, signIn.DeviceId);
    }

    public void EndAllBut(SignIn kept) =>
        database.All<SignIn>($"{Select} WHERE account_id = @AccountId AND device_id <> @DeviceId", kept).ForEach(End);
}
