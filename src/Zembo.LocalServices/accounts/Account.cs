using System.Security.Cryptography;

namespace Zembo.LocalServices.Accounts;

/// <summary>A way to reach one player from any device.</summary>
sealed class Account
{
    public const string EmailProvider = "email";

    public string Id { get; init; } = RandomNumberGenerator.GetHexString(24, lowercase: true);
    public int PlayerId { get; set; }

    /// <summary>Who vouches for the login: <see cref="EmailProvider"/>, or a kind of the demo provider.</summary>
    public string Provider { get; init; } = EmailProvider;

    /// <summary>The e-mail address, or the name at the demo provider, in the form of <see cref="AccountRules.Fold"/>.</summary>
    public string Login { get; init; } = "";

    /// <summary>Null for an account of the demo provider.</summary>
    public string? PasswordHash { get; set; }

    public bool AllowsEmail { get; init; }

    public string Email => Provider == EmailProvider ? Login : "";
}
