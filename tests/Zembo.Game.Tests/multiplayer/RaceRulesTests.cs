/*
 * Pins down the pure rules of a race with worked numbers, without starting a game: where racers
 * stand on the track, how overlapping racers are moved apart, what a result pays, and how the
 * opponents' choices are put into words.
 */
namespace Zembo.Game.Tests;

public sealed class RaceRulesTests
{
    /// <summary>
    /// A place is 0.2 plus half the share of the maximum: 120 of 400 gives 0.35. Scorers who would
    /// crowd are pushed forward from the last one up, so 98 stays at 0.445 and 100 moves to 0.505.
    /// Zero scores share 0.2, and a maximum of 0 must not divide.
    /// </summary>
    [Theory]
    [InlineData(400, new[] { 120, 0, 0, 0, 0 }, new[] { 0.35f, 0.2f, 0.2f, 0.2f, 0.2f })]
    [InlineData(200, new[] { 100, 98 }, new[] { 0.505f, 0.445f })]
    [InlineData(200, new[] { 100, 40 }, new[] { 0.45f, 0.3f })]
    [InlineData(200, new[] { 2, 0 }, new[] { 0.205f, 0.2f })]
    [InlineData(100, new[] { 20, 20, 20 }, new[] { 0.38f, 0.34f, 0.3f })]
    [InlineData(0, new[] { 0, 0 }, new[] { 0.2f, 0.2f })]
    public void Those_who_have_scored_stand_a_gap_apart(float maxScore, int[] scores, float[] places) =>
        Assert.Equal(places, RaceRules.Targets(scores, maxScore), (a, b) => Math.Abs(a - b) < 1e-4);

    [Theory]
    [InlineData(60, 300)]
    [InlineData(540, 0)]
    [InlineData(1070, -42)]
    public void Racers_in_one_place_stand_apart_within_the_track_the_leader_in_front(float place, float leaderStep)
    {
        // Ten in three lanes, each box one ring wide with the rank badge behind it.
        var boxes = Enumerable.Range(0, 10).Select(rank => Rect.At(place - 56, (rank % 3) * 90, 92, 84)).ToList();
        // The leader's lane holds ranks 0, 3, 6 and 9. At place 60 the last starts at 16 and each
        // next one 96 further, so the leader goes from 4 to 304. At 1070 the right edge, 1106, is
        // pulled back to 1064.
        var steps = RaceLanes.Shifts(boxes, 16, 1064);
        var stood = boxes.Select((box, rank) => Rect.At(box.Min.X + steps[rank], box.Min.Y, 92, 84)).ToList();

        Assert.All(stood, box => Assert.True(box.Min.X >= 16 && box.Max.X <= 1064, $"{box}"));
        Assert.All(stood.Index(), one => Assert.DoesNotContain(stood.Skip(one.Index + 1), one.Item.Overlaps));
        Assert.Equal(stood.Max(box => box.Max.X), stood[0].Max.X);
        Assert.Equal(leaderStep, steps[0], 0.01f);
    }

    /// <summary>
    /// At 40 seconds 300 counts as 150, at 60 seconds 301 is cut to 100, and 19 seconds yield
    /// nothing. Each strictly lower score brings 50 coins, ties bring none, and the fourth place of
    /// 301 goes unpaid although it beat one player.
    /// </summary>
    [Theory]
    [InlineData(90, new[] { 20 }, 20, 90, 50)]
    [InlineData(90, new[] { 90 }, 20, 90, 0)]
    [InlineData(300, new[] { 400, 200, 100, 0 }, 40, 150, 150)]
    [InlineData(301, new[] { 400, 350, 302, 0 }, 60, 100, 0)]
    [InlineData(90, new[] { 100, 100 }, 19, 0, 0)]
    [InlineData(90, new[] { 90, 80, 70, 60, 50, 40, 30, 20, 10 }, 20, 90, 400)]
    [InlineData(60, new[] { 90, 60, 60, 60, 40, 30, 20, 10, 0 }, 20, 60, 250)]
    public void A_result_is_worth_its_score_at_twenty_seconds_and_coins_for_the_beaten(
        int roomScore, int[] others, int seconds, int score, int coins)
    {
        var result = MatchResult.Of(roomScore, [roomScore, .. others], seconds);
        Assert.Equal((score, coins), (result.Score, result.Coins));
    }

    [Theory]
    [InlineData("dcba", "Rakiplerin herbiri farklı bir şıkkı tercih etti")]
    [InlineData("abbd", "Rakiplerin çoğunluğu b şıkkını seçti")]
    [InlineData("ddcc", "Rakiplerin çoğunluğu c şıkkını seçti")]
    public void The_opponents_choices_are_summed_up(string letters, string summary)
    {
        var tally = new ChoiceTally();
        letters.ToList().ForEach(tally.Add);
        Assert.Equal(summary, tally.Summary);
    }
}
