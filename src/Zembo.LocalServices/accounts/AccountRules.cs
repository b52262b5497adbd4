using System.Text.RegularExpressions;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Players;

namespace Zembo.LocalServices.Accounts;

/// <summary>What an account's name, address and password may be.</summary>
static partial class AccountRules
{
    public const int ShortestPassword = 6;
    public const int LongestPassword = 200;

    /// <summary>What a page says of a name that fails <see cref="IsName"/>.</summary>
    public const string NameAdvice = "Lütfen ismini özel karakterler ve yasaklı kelimeler kullanmadan yaz.";

    public static bool IsName(string name, NameFilter filter) =>
        name.Length <= Player.LongestName && Name().IsMatch(name) && !filter.HasBadWord(name);

    public static bool IsEmail(string address) => Email().IsMatch(address);

    public static bool IsPassword(string password) => password.Length is >= ShortestPassword and <= LongestPassword;

    /// <summary>The form in which logins are compared. Caps Lock on a Turkish keyboard turns i into İ.</summary>
    public static string Fold(string login) => login.Trim().Replace('İ', 'i').ToLowerInvariant();

    [GeneratedRegex(@"^[\p{L}\d][\p{L}\p{M}\d .'_-]*\z")]
    private static partial Regex Name();

    [GeneratedRegex(@"^[^@\s\p{C}]+@[\w-]+(\.[\w-]+)+\z")]
    private static partial Regex Email();
}
