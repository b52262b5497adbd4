/*
 * Answers the account service's calls under /user. Register and Login are mapped without a
 * transaction because they hash a password, which is slow and may wait its turn; they open short
 * transactions of their own around the database work. The other calls use the stores directly.
 * Register, Login and RegisterSocial all end in Open, which stores a sign-in for the account and
 * device and replies with its token. Info and Logout receive that token and look it up through
 * SignInStore.
 */
using System.Text.Json.Serialization;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>The account service's calls: registering, signing in and out, and confirming a stored session.</summary>
sealed class AccountEndpoints(
    Database database, AccountStore accounts, SignInStore signIns, PasswordChecks passwords, DemoGrants demo, GameContent content)
    : IEndpoints
{
    /// <summary>Only a registration names its device in the body, so the game sends this header with every account call.</summary>
    const string DeviceHeader = "X-Device-Id";

    public void Map(Api api)
    {
        api.WithoutTransaction("/user/register", Register);
        api.WithoutTransaction("/user/login", Login);
        api.ForAnyone("/user/registersocial", RegisterSocial);
        api.ForAnyone("/user/info", Info);
        api.ForAnyone("/user/logout", Logout);
    }

    async Task<object> Register(ApiRequest request)
    {
        var account = new Account { Login = EmailOf(request), AllowsEmail = request.Flag("iys", "state") };
        var name = request.OptionalText("name").Trim();
        var password = PasswordOf(request);
        var deviceId = DeviceOf(request);
        // These checks come before the hash, so input that breaks a rule is refused without taking
        // a hashing slot.
        if (!AccountRules.IsEmail(account.Login))
            throw AccountRefusals.InvalidEmail();
        if (!AccountRules.IsName(name, content.Names))
            throw AccountRefusals.InvalidName();
        if (!AccountRules.IsPassword(password))
            throw AccountRefusals.WeakPassword();

        account.PasswordHash = await passwords.Hash(account, password, PasswordChecks.AddressOf(request.Context));
        // The look-up shares a transaction with the insert, and comes after the hash because
        // another registration may have taken the address meanwhile. A taken address is therefore
        // refused only once the hash has been paid for.
        return await database.TransactAsync(() => accounts.Find(account.Provider, account.Login) is null
            ? Open(accounts.Create(account, name, deviceId), deviceId)
            : throw AccountRefusals.EmailTaken());
    }

    async Task<object> Login(ApiRequest request)
    {
        var account = await database.TransactAsync(Find);
        // Match accepts a null account: it does the work on a decoy and returns false. Past this
        // line the account is therefore not null.
        if (!await passwords.Match(account, EmailOf(request), PasswordOf(request), PasswordChecks.AddressOf(request.Context)))
            throw AccountRefusals.InvalidCredentials();

        // The password may have been changed, or the account removed, while the hash was worked out.
        return await database.TransactAsync(() => Find()?.PasswordHash == account!.PasswordHash
            ? Open(account, DeviceOf(request))
            : throw AccountRefusals.InvalidCredentials());

        // Runs before and after the password check. An account removed in between gives null here,
        // which cannot equal the stored hash that has just matched.
        Account? Find() => accounts.Find(Account.EmailProvider, EmailOf(request));
    }

    object RegisterSocial(ApiRequest request)
    {
        var grant = SocialGrant(request) ?? throw AccountRefusals.InvalidToken();
        var login = AccountRules.Fold(grant.Name);
        var deviceId = DeviceOf(request);
        // The first sign-in creates the account around the device's guest; later ones find it by
        // provider and folded name, so "Ali" and " ali" lead to the same account.
        var account = accounts.Find(grant.Provider, login)
            ?? accounts.Create(new Account { Provider = grant.Provider, Login = login }, grant.Name, deviceId);
        return Open(account, deviceId);
    }

    /// <summary>
    /// What a provider's sign-in proves itself with: an access token, or Apple's ID token; with Google's the ID token beside it,
    /// and with Apple's the code beside it when one comes, which must still be unspent.
    /// </summary>
    DemoGrant? SocialGrant(ApiRequest request)
    {
        var (platform, token) = (request.OptionalText("platform"), request.OptionalText("token"));
        var code = request.OptionalText("authResponse", "authorizationCode");
        var grant = platform == "apple" ? demo.SpendIdToken(token, platform) : demo.SpendToken(token, platform);
        var beside = platform switch
        {
            "google" => demo.SpendIdToken(request.OptionalText("authResponse", "id_token"), platform),
            "apple" when code != "" => demo.SpendCode(code, platform),
            _ => grant,
        };
        // Both proofs must carry the same name. Where no second proof is asked for, beside is the
        // grant itself and passes; a second proof that yields nothing gives null, which differs
        // from the grant's name and refuses the sign-in.
        return beside?.Name == grant?.Name ? grant : null;
    }

    object Info(ApiRequest request)
    {
        var account = accounts.Of(signIns.Find(request.OptionalText("token")) ?? throw AccountRefusals.InvalidToken());
        // The name comes from the player, since the account holds none; Email is empty for
        // accounts of the demo provider.
        return new InfoReply(account.Id, accounts.PlayerOf(account).Username, account.Email, Phone: "");
    }

    object Logout(ApiRequest request)
    {
        // An unknown token gets the same reply as a known one, so signing out twice succeeds.
        if (signIns.Find(request.OptionalText("token")) is { } signIn)
            signIns.End(signIn);

        return Wire.Done;
    }

    /// <summary>
    /// The database keeps only a hash of the token, so this reply is the one chance to hand it to
    /// the client.
    /// </summary>
    object Open(Account account, string deviceId) => new { Session = new SessionReply(account.Id, signIns.Open(account, deviceId)) };

    static string EmailOf(ApiRequest request) => AccountRules.Fold(request.OptionalText("email"));

    static string PasswordOf(ApiRequest request) => request.OptionalText("password", AccountRules.LongestPassword);

    /// <summary>
    /// A non-empty deviceID in the body wins over the header.
    /// </summary>
    static string DeviceOf(ApiRequest request) =>
        request.OptionalText("deviceID") is { Length: > 0 } id ? id : request.Header(DeviceHeader);

    sealed record SessionReply(string Id, [property: JsonPropertyName("sessionToken")] string SessionToken);

    sealed record InfoReply([property: JsonPropertyName("_id")] string Id, string Name, string Email, string Phone);
}
