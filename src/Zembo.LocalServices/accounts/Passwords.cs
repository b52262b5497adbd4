using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Zembo.LocalServices.Accounts;

/// <summary>Salted PBKDF2 with SHA-512. Slow on purpose, so never called inside a transaction.</summary>
static class Passwords
{
    static readonly PasswordHasher<Account> Hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = 220_000 }));

    public static string Hash(Account account, string password) => Hasher.HashPassword(account, password);

    public static bool Match(Account account, string password) =>
        account.PasswordHash is { } hash && Hasher.VerifyHashedPassword(account, hash, password) != PasswordVerificationResult.Failed;
}
