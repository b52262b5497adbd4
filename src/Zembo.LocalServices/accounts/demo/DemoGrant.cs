namespace Zembo.LocalServices.Accounts;

/// <summary>The demo provider's word that someone chose a name on its page, and for which client.</summary>
sealed record DemoGrant(string Provider, string Name, string ClientId, string RedirectUri);
