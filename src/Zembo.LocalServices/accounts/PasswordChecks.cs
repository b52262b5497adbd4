using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>
/// Every password that is tried goes through here. Wrong ones are limited per account and per address, an unknown account costs
/// the same work as a known one, and only a few hashes run at once, so that a flood of logins leaves threads for the other calls.
/// </summary>
sealed class PasswordChecks(Clock clock)
{
    public const int PerAccount = 5;
    public const int PerAddress = 20;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    /// <summary>Stands in for an account that does not exist, so that its answer takes as long.</summary>
    static readonly Account Decoy = new() { PasswordHash = Passwords.Hash(new Account(), Tokens.New()) };

    readonly SemaphoreSlim hashing = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>When each key's wrong tries, and those still under way, were made.</summary>
    readonly Dictionary<string, List<long>> tries = [];

    /// <summary>The registrations under way from each address.</summary>
    readonly Dictionary<string, int> registering = [];

    /// <param name="login">The account's login, also when no account has it.</param>
    /// <exception cref="Refusal">Too many wrong passwords were tried lately for the account or from the address.</exception>
    public async Task<bool> Match(Account? account, string login, string password, string address)
    {
        string[] keys = [$"login {login}", $"address {address}"];
        var moment = Reserve(keys);
        var matches = false;
        try
        {
            matches = await Hashing(() => Passwords.Match(account ?? Decoy, password)) && account is not null;
            return matches;
        }
        finally
        {
            if (matches)
                Release(keys, moment);
        }
    }

    public Task<string> Hash(Account account, string password) => Hashing(() => Passwords.Hash(account, password));

    /// <summary>
    /// Hashes a registration's password. An address has as many under way at once as it may try passwords, so that a flood of
    /// registrations from one address does not keep everyone's sign-in waiting behind it.
    /// </summary>
    /// <exception cref="Refusal">The address has that many under way.</exception>
    public async Task<string> Hash(Account account, string password, string address)
    {
        lock (registering)
        {
            if (registering.GetValueOrDefault(address) >= PerAddress)
                throw AccountRefusals.TooManyAtOnce();
            registering[address] = registering.GetValueOrDefault(address) + 1;
        }

        try
        {
            return await Hash(account, password);
        }
        finally
        {
            lock (registering)
            {
                if (--registering[address] == 0)
                    registering.Remove(address);
            }
        }
    }

    /// <summary>Counted as every other limit counts a caller, so that an IPv6 caller cannot try anew from each of its addresses.</summary>
    public static string AddressOf(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } ip ? $"{CallerAddress.KeyOf(ip)}" : "";

    async Task<T> Hashing<T>(Func<T> work)
    {
        await hashing.WaitAsync();
        try
        {
            return work();
        }
        finally
        {
            hashing.Release();
        }
    }

    /// <summary>Counts a try as wrong from its start: tries made at once must not all pass the limit before any has failed.</summary>
    long Reserve(string[] keys)
    {
        var now = clock.Now;
        lock (tries)
        {
            var window = (long)Window.TotalMilliseconds;
            var since = now - window;
            if (tries.Count > 10_000)
                tries.Where(entry => entry.Value.TrueForAll(moment => moment <= since)).ToList().ForEach(entry => tries.Remove(entry.Key));

            var lists = keys.Select(key => tries.TryGetValue(key, out var list) ? list : tries[key] = []).ToArray();
            foreach (var list in lists)
                list.RemoveAll(moment => moment <= since);

            int[] limits = [PerAccount, PerAddress];
            var free = lists.Select((list, index) => list.Count < limits[index] ? now : list[^limits[index]] + window).Max();
            if (free > now)
                throw AccountRefusals.TooManyAttempts(TimeSpan.FromMilliseconds(free - now));

            foreach (var list in lists)
                list.Add(now);
            return now;
        }
    }

    /// <summary>
    /// The owner's typos before the right password no longer count against the account, which they would otherwise close on the
    /// next few; the address's still count, or a caller could make them good by signing in to an account of its own.
    /// </summary>
    void Release(string[] keys, long moment)
    {
        lock (tries)
        {
            tries[keys[0]].Clear();
            tries[keys[1]].Remove(moment);
        }
    }
}
