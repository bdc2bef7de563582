/*
 * Runs whole games and checks what comes out, mostly through the play command, called in process
 * with its output caught in a StringWriter and parsed as JSON lines. PlayOne serves the tests that
 * expect a single game, while those that need several lines or another level source call
 * Commands.Execute themselves. The final-score test drives BotGame directly, because it has to
 * compare the Sim's figures with what the completed screen leaves in Balls.Score and GameData.
 * Seeds are fixed throughout, so a game can be repeated.
 */
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

/// <summary>Whole games through the game's own scene, played by the bot through the pointer.</summary>
public sealed class PlayTests
{
    private static string LevelFile => Path.Combine(LevelText.BundledFolder, "test-levels.txt");

    /// <summary>
    /// Expects exit code 0 and exactly one line of output, so the arguments must pick a single
    /// level. On failure the assertion shows the command's error text.
    /// </summary>
    private static JsonObject PlayOne(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Commands.Execute(["play", "--level-file", LevelFile, .. args], output, errors);
        Assert.True(code == 0, errors.ToString());
        return JsonNode.Parse(Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)))!.AsObject();
    }

    /// <summary>
    /// One game is chaotic (a hair's difference in a landing changes the rest), so the bot is
    /// judged as a player would be: over several seeds it clears the level most of the time.
    /// </summary>
    [Theory]
    [Trait(TestGroups.CATEGORY, TestGroups.BOT_GAMES)]
    [InlineData(1, 14)]
    [InlineData(2, 49)]
    [InlineData(3, 35)]
    public void The_greedy_bot_clears_a_plain_level_most_of_the_time(int level, int mostShots)
    {
        const int GAMES = 8;
        int cleared = 0;
        for (int seed = 1; seed <= GAMES; seed++)
        {
            var result = PlayOne("--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bot", "greedy", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(0, (int)result["errors"]!);
            // Lost games are held to the error and shot limits too; only the balls left are
            // checked for wins alone.
            Assert.InRange((int)result["shots"]!, 1, mostShots);
            if ((string?)result["outcome"] == "completed")
            {
                Assert.Equal(0, (int)result["balls_left"]!);
                cleared++;
            }
        }
        // More than half of eight means at least five games; four is not enough.
        Assert.True(cleared * 2 > GAMES, $"the greedy bot cleared {cleared} of {GAMES} games of level {level}");
    }

    [Fact]
    public void Play_prints_every_key_of_a_level_with_no_errors()
    {
        var result = PlayOne("--level", "3", "--bot", "random", "--seed", "5", "--max-shots", "3");

        // The keys are compared as a sequence, so their order is part of the contract as well as
        // their names.
        Assert.Equal(
            ["level", "outcome", "score", "final_score", "stars", "shots", "allowance", "balls_left", "frames", "destroyed_by_type", "errors", "wall_ms"],
            result.Select(p => p.Key));
        Assert.Equal(3, (int)result["level"]!);
        Assert.Equal(3, (int)result["shots"]!);
        Assert.Contains((string?)result["outcome"], new[] { "completed", "out_of_shots" });
        Assert.Equal(0, (int)result["errors"]!);
        Assert.True((int)result["frames"]! > 0);
        int destroyed = result["destroyed_by_type"]!.AsObject().Sum(p => (int)p.Value!);
        // Both sides must agree: points without a destroyed ball fail, and so do destroyed balls
        // without points.
        Assert.Equal((int)result["score"]! > 0, destroyed > 0);
    }

    [Fact]
    public void Without_a_level_every_level_of_the_file_is_played_in_turn()
    {
        // The GUID keeps test runs in parallel from writing to the same file.
        string path = Path.Combine(Path.GetTempPath(), $"orbweld-two-{Guid.NewGuid():N}.txt");
        var two = LevelText.LoadFile(LevelFile).Take(2);
        File.WriteAllText(path, LevelText.Format(two));
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, Commands.Execute(["play", "--level-file", path, "--bot", "random", "--seed", "1", "--max-shots", "1"], output, new StringWriter()));

            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
            Assert.Equal([1, 2], lines.Select(l => (int)l["level"]!));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A game is played once to learn its score and its shots left, then again, the same game,
    /// with thresholds only the pay for the shots left reaches: the Sim's figures must be what the
    /// completed screen counts up to, stores and lights.
    /// </summary>
    [Fact]
    public void The_sims_final_score_and_stars_are_those_the_completed_screen_ends_on()
    {
        using var data = new Orbweld.Tests.Storage.TempFolder();
        (BotGame Game, Level Level, string Outcome) play(int first, int second, int third)
        {
            // The levels are loaded anew on each call because the thresholds are written into the
            // level object, and they must be in place before StartLevel.
            var levels = LevelText.LoadFile(LevelFile);
            var level = levels[0];
            (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore) = (first, second, third);
            var game = new BotGame(3, data.Path, Orbweld.Bot.Bots.Create("greedy", 3));
            game.StartLevel(levels, level);
            return (game, level, game.PlayOut(null, PlayOptions.DEFAULT_FRAMES));
        }
        var (probe, _, outcome) = play(100, 200, 300);
        Assert.Equal(LevelOutcome.COMPLETED, outcome);
        // Balls.Score is static and the second game overwrites it, so the probe's score has to be
        // copied first.
        int score = Balls.Score;
        int left = probe.Game.Gun.Moves;
        Assert.True(left > 0, "the probe game must end with shots left for the pay to matter");

        // The first star lies one point above the score without pay and the second exactly at the
        // score with all the pay, so both need the shots left to be counted. The third lies 10
        // points beyond that and must stay out of reach, which is why two stars are expected.
        var (game, level, again) = play(score + 1, score + Orbweld.Rules.ScoreRules.LEFTOVER_SHOT_SCORE * left, score + Orbweld.Rules.ScoreRules.LEFTOVER_SHOT_SCORE * left + 10);
        Assert.Equal(outcome, again);
        // Final must be given the score before the completed screen runs, since that screen then
        // raises Balls.Score by the pay; reading it after RunUntil would count the pay twice.
        var (final, stars) = LevelOutcome.Final(level, again, Balls.Score, game.Game.Gun.Moves);
        Assert.True(game.RunUntil(() => GameData.GetLevelStars(level.Num) > 0, 1200), "the completed screen stored no stars");

        Assert.Equal(2, stars);
        Assert.Equal((final, stars), (Balls.Score, GameData.GetLevelStars(level.Num)));
    }

    [Fact]
    public void Level_n_of_a_pack_file_is_level_n_of_the_campaign()
    {
        // The number 17 goes to both sources unchanged, so --level must mean the campaign's number
        // even in a pack file, not a position in it.
        string pack = Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(2));
        JsonObject play(params string[] source)
        {
            var output = new StringWriter();
            Assert.Equal(0, Commands.Execute(["play", .. source, "--level", "17", "--bot", "random", "--seed", "4", "--max-shots", "2"], output, new StringWriter()));
            var result = JsonNode.Parse(output.ToString())!.AsObject();
            // The wall time differs from run to run and would spoil the comparison of the whole
            // JSON text.
            result.Remove("wall_ms");
            return result;
        }

        var fromFile = play("--level-file", pack);
        var fromCampaign = play("--campaign");

        Assert.Equal(17, (int)fromFile["level"]!);
        Assert.Equal(fromCampaign.ToJsonString(), fromFile.ToJsonString());
    }

    [Fact]
    public void A_timeout_is_reported_when_the_frames_run_out()
    {
        // Thirty frames are too few to end the level. PlayOne also requires exit code 0, so a
        // timeout is an ordinary result and not a command failure.
        var result = PlayOne("--level", "1", "--bot", "greedy", "--seed", "1", "--frames", "30");

        Assert.Equal("timeout", (string?)result["outcome"]);
        Assert.Equal(30, (int)result["frames"]!);
    }
}
