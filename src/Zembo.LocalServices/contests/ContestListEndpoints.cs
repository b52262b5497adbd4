/*
 * Shows a player the contests and lets them enter or leave one. The routes find the contest
 * through ContestEntries, which also holds the rules for codes and plays. The list joins each
 * contest's definition with the player's status, its picture bundle and its result address, and
 * sorts the cards by phase.
 */
using System.Text.Json;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;

namespace Zembo.LocalServices.Contests;

/// <summary>The contest list, code entry and a player's standing.</summary>
sealed class ContestListEndpoints(ContestEntries entries, GameContent content, Clock clock) : IEndpoints
{
    public void Map(Api api)
    {
        api.ForPlayer("/rewarded_game/list", List);
        api.ForPlayer("/rewarded_game/checkStatus", (player, request) => entries.StatusOf(player, entries.Contest(request)));
        // A refused code is an ordinary reply whose status word gives the reason; an unknown
        // contest id is thrown as a refusal instead.
        api.ForPlayer("/rewarded_game/checkCode", (player, request) =>
            new { Status = entries.Enter(player, entries.Contest(request), request.Text("code")) });
        api.ForPlayer("/rewarded_game/reset", (player, request) =>
        {
            // This request names the contest under a different key from the other routes here, so
            // the default key cannot be used.
            entries.Withdraw(player, entries.Contest(request, "rewarded_game_definition_id"));
            return Wire.Done;
        });
    }

    object List(Player player, ApiRequest request)
    {
        // A lookup gives an empty sequence for a phase without contests, so the three lists are
        // present in the reply even when nothing is in them.
        var cards = content.Contests.ToLookup(contest => contest.Schedule.Phase, contest => CardOf(player, contest, request.Origin));
        return new { Actives = cards[Phase.Running], Upcomings = cards[Phase.Upcoming], Completeds = cards[Phase.Ended] };
    }

    object CardOf(Player player, ContestDefinition contest, string origin)
    {
        // A contest with the slug "spring" looks for the bundle folder contest-spring. The version
        // comes from the packed bundle, so the first listing also packs it.
        var bundle = content.Bundles.Locate($"contest-{contest.Slug}", origin);
        var status = entries.StatusOf(player, contest);
        // StatusOf orders plays by id, so the last is the newest. A player without plays gets a
        // blank one, which shows as zero progress.
        var latest = status.Games.LastOrDefault() ?? new ContestPlay();
        return new
        {
            contest.Id,
            contest.Name,
            contest.Description,
            ReminderText = contest.Reminder,

            // JSON inside a string: the game parses it a second time.
            Rewards = JsonSerializer.Serialize(contest.Prizes, Wire.Json),
            StartTime = contest.Schedule.Start(clock),
            EndTime = contest.Schedule.End(clock),
            MaxPlayCount = contest.Plays,
            IsActive = contest.Schedule.Phase == Phase.Running,
            BundleUrl = bundle.Url,
            BundleVersion = bundle.Version,
            ResultUrl = origin + ContestResultPages.PathOf(contest),
            IsResultAnnounced = contest.Schedule.Phase == Phase.Ended,
            GameStatus = status,
            Progress = new
            {
                UserId = player.Id,
                GameId = contest.Id,
                QuestionIndex = Wire.Int32(latest.QuestionIndex),
                CorrectCount = Wire.Int32(latest.CorrectCount),
                TotalTime = 0,
            },
        };
    }
}
