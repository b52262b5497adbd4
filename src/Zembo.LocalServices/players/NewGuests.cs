using System.Net;
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>
/// Counts the guests made for each address. Anyone can make up device ids, and each new guest brings budgets of its own in the
/// room server, so a stream of them would make those budgets endless. A caller on this machine is not counted: every window
/// of its user shares one address, and that user can run anything anyway.
/// </summary>
sealed class NewGuests(IHttpContextAccessor calls, Clock clock, LocalServerOptions options)
{
    public const int PerAddress = 10;
    const long Window = 60 * 60 * 1000;

    /// <summary>Past this many addresses, those that made no guest within the window are forgotten.</summary>
    const int KeptAddresses = 10_000;

    readonly Lock sync = new();
    readonly Dictionary<IPAddress, Queue<long>> made = [];

    /// <summary>Counts a guest about to be made for the caller of the running call.</summary>
    /// <exception cref="Refusal">The caller's address has made as many as it may within the hour.</exception>
    public void Spend()
    {
        if (calls.HttpContext?.Connection.RemoteIpAddress is not { } caller)
            return;

        var address = CallerAddress.KeyOf(caller);
        if (options.MakesGuestsFreely(address))
            return;

        var now = clock.Now;
        lock (sync)
        {
            if (!made.TryGetValue(address, out var times))
            {
                Forget(now);
                made[address] = times = [];
            }

            while (times.TryPeek(out var time) && now - time >= Window)
                times.Dequeue();
            if (times.Count >= PerAddress)
                throw new Refusal(StatusCodes.Status429TooManyRequests, "Too many new players from this address; try again in an hour.");
            times.Enqueue(now);
        }
    }

    void Forget(long now)
    {
        if (made.Count < KeptAddresses)
            return;
        foreach (var (address, times) in made)
        {
            if (times.Count == 0 || now - times.Last() >= Window)
                made.Remove(address);
        }
    }
}
