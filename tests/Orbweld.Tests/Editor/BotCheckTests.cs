using System.Collections.Concurrent;
using Orbweld.Bot;
using Orbweld.Tests.Ui;
using Orbweld_Engine;

namespace Orbweld.Tests.Editor;

/// <summary>
/// The editor's check of a level: the bots' games on threads of their own, each on its own copy
/// of the level; a cancel that stops them all; a game that throws; and what the runs say.
/// </summary>
public sealed class BotCheckTests
{
    /// <summary>
    /// Limit for each wait on another thread, so a deadlock shows up as a failed assertion.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    /// <summary>Two reds under two anchors: the first red shot up clears it.</summary>
    private static Level TwoReds()
    {
        var level = new Level { Num = 1, Shifted = true };
        foreach (int col in (int[])[5, 6])
        {
            level.SetBall(col, 0, BallType.Anchor);
            level.SetBall(col, 1, BallType.Simple);
            level.SetColor(col, 1, BallColor.Red);
        }
        return level;
    }

    /// <summary>A game that goes frame after frame until it is given up, looking at the cancel before each, as the bots' games do.</summary>
    private static LevelRun Endless(CancellationToken cancel)
    {
        // The loop has no way out but the exception, which is why the method needs no return
        // value. The short sleep keeps waiting workers from burning a core.
        while (true)
        {
            cancel.ThrowIfCancellationRequested();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void Every_bot_plays_every_seed_side_by_side_each_on_a_copy_of_its_own_away_from_the_callers_thread()
    {
        var level = TwoReds();
        var seen = new ConcurrentBag<(string Bot, int Seed, int Thread, Level Played)>();
        // Three participants to match the three jobs; strong seeds 1 to 3 signal it, and a timeout
        // there makes the game throw and the check fail.
        using var together = new Barrier(3);
        var proof = new LevelProof(level, (played, bot, seed, cancel) =>
        {
            seen.Add((bot, seed, Environment.CurrentManagedThreadId, played));
            // The first three games wait for one another: they all get past only if three run at once.
            if (bot == "strong" && seed <= 3 && !together.SignalAndWait(patience))
                throw new TimeoutException("three games did not run at once");
            return ButtonWalk.WonGame(bot, seed);
        }, seeds: 4, jobs: 3);
        // The editor goes on painting while the games run: they play the level as it was.
        proof.Start();
        // Painted after Start, so a game that read the caller's level instead of a copy could show
        // the bomb.
        level.SetBall(0, 10, BallType.Bomb);
        Assert.True(proof.Wait(patience));

        Assert.Null(proof.Failure);
        Assert.True(proof.Complete);
        Assert.False(proof.Running);
        Assert.Equal(1f, proof.Progress);
        string[] bots = ["strong", "human"];
        // Runs are expected by bot and then by seed, strong 1 to 4 before human 1 to 4, whatever
        // order the threads finish in.
        var expected = bots.SelectMany(bot => Enumerable.Range(1, 4).Select(seed => ButtonWalk.WonGame(bot, seed))).ToList();
        Assert.Equal(expected, proof.Runs);
        // The bag keeps no useful order, so both sides are sorted; this shows each pair was played
        // exactly once.
        Assert.Equal(expected.Select(r => (r.Bot, r.Seed)).Order(), seen.Select(s => (s.Bot, s.Seed)).Order());
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, seen.Select(s => s.Thread));
        // Eight games on three distinct threads: workers take further games instead of getting a
        // thread per game.
        Assert.Equal(3, seen.Select(s => s.Thread).Distinct().Count());
        Assert.Equal(seen.Count, seen.Select(s => s.Played).Distinct().Count());
        Assert.All(seen, s => Assert.Equal(BallType.None, s.Played.GetBall(0, 10)));
        // Compared with a fresh TwoReds, because the local level now holds the bomb.
        Assert.All(seen, s => Assert.Equal(LevelText.Format([TwoReds()]), LevelText.Format([s.Played])));
    }

    [Fact]
    public void A_cancel_stops_the_games_under_way_begins_no_other_and_leaves_no_worker()
    {
        int started = 0;
        var proof = new LevelProof(TwoReds(), (_, _, _, cancel) =>
        {
            // Two workers run this at once, so a plain increment could lose a count.
            Interlocked.Increment(ref started);
            return Endless(cancel);
        }, seeds: 5, jobs: 2);
        proof.Start();
        // Waits until both workers are inside a game, so the cancel meets games under way and not
        // an idle check.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref started) == 2, patience));
        Assert.True(proof.Running);

        proof.Cancel();
        Assert.True(proof.Wait(patience));
        Assert.False(proof.Running);
        Assert.True(proof.Cancelled);
        Assert.False(proof.Complete);
        Assert.Equal(0, proof.Done);
        // Two bots with five seeds make ten games; the count still at two shows that the other
        // eight never began.
        Assert.Equal(2, started);
        // A check that did not complete gives no partial runs: reading them throws.
        Assert.Throws<InvalidOperationException>(() => proof.Runs);
    }

    [Fact]
    public void A_game_that_throws_voids_the_check_names_itself_and_stops_the_others()
    {
        // The other games end only when cancelled, so Wait can return true only if the failure
        // stops them too.
        var proof = new LevelProof(TwoReds(), (_, bot, seed, cancel) =>
            bot == "strong" && seed == 2 ? throw new InvalidOperationException("the board broke") : Endless(cancel), seeds: 3, jobs: 2);
        proof.Start();
        Assert.True(proof.Wait(patience));
        Assert.Equal("the strong bot's game of seed 2 threw InvalidOperationException: the board broke", proof.Failure);
        // The games were stopped by the failure, not by the caller, and the check keeps the two
        // apart.
        Assert.False(proof.Cancelled);
        Assert.False(proof.Complete);
    }

    [Fact]
    public void The_real_bots_clear_a_small_level_and_its_stars_come_from_their_winning_scores()
    {
        string data = Path.Combine(Path.GetTempPath(), $"orbweld-check-test-{Environment.ProcessId}");
        var proof = new LevelProof(TwoReds(), (level, bot, seed, cancel) => LevelPlayer.Play([level], level, bot, seed, data, cancel), seeds: 2, jobs: 2);
        proof.Start();
        Assert.True(proof.Wait(patience));
        Assert.Null(proof.Failure);

        var summary = ProofSummary.Of(proof.Runs);
        Assert.True(summary.Cleared);
        // Two wins in two games with one shot each, as the level is built to be cleared by the
        // first red.
        Assert.Equal(new BotTally(2, 2, 1), summary.Strong);
        Assert.Equal(0, summary.Errors);
        var (first, second, third) = Assert.NotNull(summary.Stars);
        // Every strong win earns a star, and each star asks the rule's step more than the one before.
        Assert.All(proof.Runs.Where(r => r.Bot == "strong"), r => Assert.True(r.FinalScore >= first, $"a win of {r.FinalScore} earns no star at {first}"));
        // LEAST_STEP is a factor, not a difference: the second star must reach the first
        // multiplied by it, and the third likewise from the second.
        Assert.True(second >= first * StarRule.LEAST_STEP && third >= second * StarRule.LEAST_STEP, $"stars {first} {second} {third}");
    }

    [Fact]
    public void The_real_bots_stop_when_cancelled_in_the_middle_of_their_games()
    {
        var level = Campaign.Shipped.Levels.First(l => l.Num == 30);
        int playing = 0;
        var proof = new LevelProof(level, (played, bot, seed, cancel) =>
        {
            Interlocked.Increment(ref playing);
            return LevelPlayer.Play([played], played, bot, seed, Path.GetTempPath(), cancel);
        }, seeds: 5, jobs: 2);
        proof.Start();
        // Both jobs must have entered a game before the cancel, or the test would not cover
        // stopping real play.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref playing) == 2, patience));
        proof.Cancel();
        Assert.True(proof.Wait(patience));
        Assert.True(proof.Cancelled);
        Assert.True(proof.Done < proof.Total);
    }

    /// <summary>
    /// The columns are the reason, the runs, cleared, the strong tally, the human tally and whether
    /// stars are given. In the last row the strong wins took 4 and 6 shots, giving 5; the lost
    /// game's 20 shots do not count. Without a win the shot figure is null.
    /// </summary>
    public static TheoryData<string, LevelRun[], bool, BotTally, BotTally, bool> Summaries => new()
    {
        { "no game won", [Run("strong", 1, false, 4), Run("human", 1, false, 9)], false, new(0, 1, null), new(0, 1, null), false },
        // A win proves the level can be cleared; the stars need the strong bot's.
        { "only the human-like bot won", [Run("strong", 1, false, 4), Run("human", 1, true, 9)], true, new(0, 1, null), new(1, 1, 9), false },
        { "the strong bot won", [Run("strong", 1, true, 4), Run("strong", 2, true, 6), Run("strong", 3, false, 20), Run("human", 1, false, 9)], true, new(2, 3, 5), new(0, 1, null), true },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void What_the_runs_say_of_a_level(string because, LevelRun[] runs, bool cleared, BotTally strong, BotTally human, bool starred)
    {
        var summary = ProofSummary.Of(runs);
        // Assert.True is used in place of Equal so that a failure carries the row's reason.
        Assert.True(cleared == summary.Cleared, because);
        Assert.Equal(strong, summary.Strong);
        Assert.Equal(human, summary.Human);
        Assert.Equal(starred, summary.Stars is not null);
    }

    /// <summary>
    /// Rounded to the nearest whole: 1 of 3 is 33.3 and gives 33, 2 of 3 is 66.7 and gives 67. No
    /// games gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 67)]
    [InlineData(5, 5, 100)]
    public void A_pass_rate_is_a_whole_percentage(int wins, int games, int percent) =>
        Assert.Equal(percent, new BotTally(wins, games, null).PassPercent);

    /// <summary>
    /// The scores grow with the seed, so runs of different seeds differ in more than their number.
    /// </summary>
    private static LevelRun Run(string bot, int seed, bool won, int shots) =>
        new(1, bot, seed, won ? LevelOutcome.COMPLETED : LevelOutcome.OUT_OF_SHOTS, 400 + seed * 10, 600 + seed * 10, shots, 14, 0);
}
