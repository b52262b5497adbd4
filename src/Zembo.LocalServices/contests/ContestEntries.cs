using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Contests;

/// <summary>Who has entered which contest, with which code, and how many plays they have left.</summary>
sealed class ContestEntries(Database database, GameContent content)
{
    const string OfEntry = "WHERE player_id = @PlayerId AND contest_id = @ContestId";

    /// <summary>The contest that a request names.</summary>
    public ContestDefinition Contest(ApiRequest request, string key = "rewarded_game_id")
    {
        var id = request.Int(key);
        return content.Contests.FirstOrDefault(contest => contest.Id == id) ?? throw Refusal.NotFound($"There is no contest {id}.");
    }

    /// <summary>Why a contest cannot be entered or played today; null when it can.</summary>
    public static string? Closure(ContestDefinition contest) => contest.Schedule.Phase switch
    {
        Phase.Upcoming => ContestStatus.Upcoming,
        Phase.Ended => ContestStatus.Ended,
        _ => null,
    };

    public ContestStatus StatusOf(Player player, ContestDefinition contest)
    {
        var plays = database.All<ContestPlay>($"SELECT * FROM contest_plays {OfEntry} ORDER BY id", Key(player, contest));
        var remaining = Math.Max(0, contest.Plays - plays.Count);
        var status = CodeOf(player, contest) is null
            ? ContestStatus.NoCode
            : Closure(contest) ?? (remaining == 0 ? ContestStatus.NoPlaysLeft : ContestStatus.Success);
        return new ContestStatus(status, remaining, plays);
    }

    /// <summary>A player enters with one code, and a code lets one player in.</summary>
    /// <returns>One of the words of <see cref="ContestStatus"/>.</returns>
    public string Enter(Player player, ContestDefinition contest, string typed)
    {
        if (Closure(contest) is { } closure)
            return closure;
        if (contest.CodeNumber(typed) is not { } code)
            return ContestStatus.WrongCode;
        if (CodeOf(player, contest) is { } held)
            return held == code ? ContestStatus.Success : ContestStatus.HasAnotherCode;

        var added = database.Execute(
            "INSERT OR IGNORE INTO contest_entries VALUES (@Id, @contestId, @code)", new { player.Id, contestId = contest.Id, code });
        return added > 0 ? ContestStatus.Success : ContestStatus.CodeTaken;
    }

    /// <summary>Forgets the player's plays and frees the code.</summary>
    public void Withdraw(Player player, ContestDefinition contest) =>
        database.Execute($"DELETE FROM contest_entries {OfEntry}", Key(player, contest));

    long? CodeOf(Player player, ContestDefinition contest) =>
        database.Find<long?>($"SELECT code FROM contest_entries {OfEntry}", Key(player, contest));

    static object Key(Player player, ContestDefinition contest) => new { PlayerId = player.Id, ContestId = contest.Id };
}
