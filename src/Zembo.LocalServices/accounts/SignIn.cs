namespace Zembo.LocalServices.Accounts;

/// <summary>One device's session at the account service.</summary>
sealed class SignIn
{
    public string AccountId { get; init; } = "";
    public int PlayerId { get; init; }

    /// <summary>Empty when the client did not say; no game session can then be opened through this sign-in.</summary>
    public string DeviceId { get; init; } = "";
}
