using Orbweld_Engine;

namespace Orbweld.Tests.App;

/// <summary>A won level's result as plain rules: pay, stars, best, unlock and total from the level, the score, the shots left and the stored progress.</summary>
public sealed class LevelResultTests
{
    private static Level LevelTwo() => new() { Num = 2, FirstStarScore = 100, SecondStarScore = 200, ThirdStarScore = 300 };

    /// <summary>Level 2 of a campaign whose levels 1 and 3 hold 400 and 50, with a stored best and stars for level 2 and the highest open level.</summary>
    private static LevelProgress Campaign(int best, int stars = 0, int maxLevel = 2, int lastTotal = 0) =>
        new(true, best, stars, maxLevel, lastTotal, k => k switch { 1 => 400, 2 => best, 3 => 50, _ => 0 });

    public static TheoryData<int, int, int, int, int, int, bool, int> Pays => new()
    {
        // score, shots left, stored best: pay, final, stars, new best, best
        { 1000, 3, 0, 90, 1090, 3, true, 1090 },
        { 250, 0, 0, 0, 250, 2, true, 250 },
        { 99, 0, 0, 0, 99, 0, true, 99 },
        // The pay can lift the score over a threshold.
        { 190, 1, 0, 30, 220, 2, true, 220 },
        // An equal score is no new best; a lower one keeps the stored best.
        { 220, 0, 220, 0, 220, 2, false, 220 },
        { 100, 0, 500, 0, 100, 1, false, 500 },
        // Shots below zero pay nothing rather than take points away.
        { 300, -4, 0, 0, 300, 3, true, 300 },
    };

    [Theory]
    [MemberData(nameof(Pays))]
    public void Shots_left_pay_thirty_each_and_the_final_score_sets_the_stars_and_the_best(int score, int shotsLeft, int storedBest, int pay, int final, int stars, bool newBest, int best)
    {
        var result = LevelResult.Of(LevelTwo(), score, shotsLeft, Campaign(storedBest));

        Assert.Equal((pay, final, stars, newBest, best), (result.LeftoverPay, result.FinalScore, result.Stars, result.NewBest, result.Best));
        Assert.Equal(Math.Max(0, shotsLeft), result.ShotsLeft);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, null)]
    [InlineData(40, null)]
    public void Only_a_win_at_the_highest_open_level_opens_the_next(int maxLevel, int? unlocked)
    {
        Assert.Equal(unlocked, LevelResult.Of(LevelTwo(), 500, 0, Campaign(0, maxLevel: maxLevel)).Unlocked);
    }

    [Fact]
    public void The_total_adds_the_open_levels_below_the_highest_with_this_levels_new_best()
    {
        // Level 3 opens with the win; its own best (50) counts only once level 4 is open.
        Assert.Equal(400 + 700, LevelResult.Of(LevelTwo(), 700, 0, Campaign(300)).Total);
        Assert.Equal(400 + 700 + 50, LevelResult.Of(LevelTwo(), 700, 0, Campaign(300, maxLevel: 4)).Total);
        // A worse game keeps the level's stored best in the total.
        Assert.Equal(400 + 300, LevelResult.Of(LevelTwo(), 10, 0, Campaign(300)).Total);
        // A greater total known before (from another device's boards, say) is kept.
        Assert.Equal(5000, LevelResult.Of(LevelTwo(), 700, 0, Campaign(300, lastTotal: 5000)).Total);
    }

    [Theory]
    [InlineData(601)]
    [InlineData(100_000_000)]
    [InlineData(int.MaxValue)]
    public void A_stored_highest_level_past_the_campaign_totals_the_campaigns_levels_only(int maxLevel)
    {
        var progress = new LevelProgress(true, 0, 0, maxLevel, 0, k => k switch { 0 => 0, <= 600 => 10, _ => 1_000_000 });

        var result = LevelResult.Of(LevelTwo(), 500, 0, progress);

        Assert.Null(result.Unlocked);
        Assert.Equal(599 * 10 + 500, result.Total);
    }

    [Fact]
    public void A_total_past_the_largest_integer_stops_there()
    {
        var progress = new LevelProgress(true, 0, 0, 600, 0, _ => int.MaxValue / 2);
        Assert.Equal(int.MaxValue, LevelResult.Of(LevelTwo(), 500, 0, progress).Total);
    }

    [Fact]
    public void A_players_own_level_opens_nothing_and_adds_to_no_total()
    {
        var own = new LevelProgress(false, 300, 1, 2, 900, _ => 1000);

        var result = LevelResult.Of(LevelTwo(), 400, 2, own);

        Assert.Equal((460, 3, true, 460), (result.FinalScore, result.Stars, result.NewBest, result.Best));
        Assert.Null(result.Unlocked);
        Assert.Null(result.Total);
    }
}
