using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>Loads and saves accounts. Each has exactly one player, from its creation to its removal.</summary>
sealed class AccountStore(Database database, PlayerStore players)
{
    public Account? Find(string provider, string login) =>
        database.Find<Account>("SELECT * FROM accounts WHERE provider = @provider AND login = @login", new { provider, login });

    public Account Of(SignIn signIn) => database.One<Account>("SELECT * FROM accounts WHERE id = @AccountId", signIn);

    public Player PlayerOf(Account account) => players.Find(account.PlayerId)!;

    /// <summary>Stores a new account. The device's guest becomes its player, with all that the guest has won.</summary>
    public Account Create(Account account, string name, string deviceId)
    {
        var player = players.GuestOf(deviceId);
        player.AccountId = account.Id;
        player.DeviceId = "";
        player.Email = account.Email;
        player.Username = name;
        players.Save(player);

        account.PlayerId = player.Id;
        database.Execute("INSERT INTO accounts VALUES (@Id, @PlayerId, @Provider, @Login, @PasswordHash, @AllowsEmail)", account);
        return account;
    }

    public void SetDetails(Account account, string name, bool allowsEmail)
    {
        var player = PlayerOf(account);
        player.Username = name;
        players.Save(player);
        database.Execute("UPDATE accounts SET allows_email = @allowsEmail WHERE id = @Id", new { account.Id, allowsEmail });
    }

    public void SetPassword(Account account, string hash) =>
        database.Execute("UPDATE accounts SET password_hash = @hash WHERE id = @Id", new { account.Id, hash });

    /// <summary>Removes the player, and with the player the account and every record of theirs.</summary>
    public void Remove(SignIn signIn) => database.Execute("DELETE FROM players WHERE id = @PlayerId", signIn);
}
