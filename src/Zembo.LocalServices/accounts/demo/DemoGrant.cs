namespace Zembo.LocalServices.Accounts;

/// <summary>The demo provider's word that someone chose a name on its page, and for which client.</summary>
/// <param name="CodeChallenge">The hash of the verifier that the code is redeemed with, or empty when the client sent none.</param>
sealed record DemoGrant(string Provider, string Name, string ClientId, string RedirectUri, string CodeChallenge);
