/*
 * Makes the refusals that the account code throws, each pairing an HTTP status with a text and a
 * name. The name is taken from the method through nameof, so renaming a method here changes what
 * clients receive.
 */
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Accounts;

/// <summary>The account service's failures, under the names that its clients read.</summary>
static class AccountRefusals
{
    /// <summary>
    /// Login answers an unknown address, a wrong password and an account changed during the check
    /// alike, so the reply does not tell them apart.
    /// </summary>
    public static Refusal InvalidCredentials() =>
        new(StatusCodes.Status401Unauthorized, "The e-mail address or the password is wrong.", nameof(InvalidCredentials));

    /// <summary>Says in the player's language when to try again, since the game shows this text as it comes.</summary>
    public static Refusal TooManyAttempts(TimeSpan wait) => new(
        StatusCodes.Status429TooManyRequests,
        $"Çok fazla hatalı şifre denendi. {Math.Ceiling(wait.TotalMinutes):0} dakika sonra yeniden dene.",
        nameof(TooManyAttempts));

    /// <summary>
    /// With PerAddress at 20, the 21st registration hashing at once from one address gets this.
    /// </summary>
    public static Refusal TooManyAtOnce() => new(
        StatusCodes.Status429TooManyRequests, "Too many registrations are under way from this address.", nameof(TooManyAtOnce));

    public static Refusal InvalidToken() => new(StatusCodes.Status401Unauthorized, "The token is not valid.", nameof(InvalidToken));

    public static Refusal EmailTaken() => new(StatusCodes.Status409Conflict, "This address has an account.", nameof(EmailTaken));

    public static Refusal InvalidEmail() => new(StatusCodes.Status400BadRequest, "This is not an e-mail address.", nameof(InvalidEmail));

    public static Refusal InvalidName() =>
        new(StatusCodes.Status400BadRequest, "The name is blank, too long, or holds a forbidden sign or word.", nameof(InvalidName));

    public static Refusal WeakPassword() => new(StatusCodes.Status400BadRequest, "The password is too short.", nameof(WeakPassword));
}
