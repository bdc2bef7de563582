using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Plays a run log again with no window, in a scene of its own built as every host builds the
/// game: the board, the launcher and the rules are the game's own, only the player's hand is the
/// log's. The game ends where the log's game ended, with the score its result screen gave.
/// </summary>
public static class RunReplay
{
    /// <summary>
    /// Plays <paramref name="log"/> through <paramref name="campaign"/>'s level (or the endless
    /// game); files the game writes meanwhile go to <paramref name="dataPath"/>.
    /// </summary>
    public static RunResult Play(RunLog log, IReadOnlyList<Level> campaign, string dataPath, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(campaign);
        if (log.Build != RunLog.ThisBuild)
            return RunResult.Refused($"the run was played on build {log.Build}; this is build {RunLog.ThisBuild}");
        if (log.Mode == RunMode.EndlessContinued)
            return RunResult.Refused("an endless game carried on from a saved field cannot be played again from its log");
        Level? level = null;
        if (log.Mode == RunMode.Level)
        {
            level = campaign.FirstOrDefault(l => l.Num == log.Level);
            if (level is null)
                return RunResult.Refused($"the campaign has no level {log.Level}");
            if (RunLog.LevelDigest(level) != log.LevelHash)
                return RunResult.Refused($"level {log.Level} of the run is not this build's level {log.Level}");
        }

        var host = new HeadlessHost(0, 1f / 60f, log.ScreenWidth, log.ScreenHeight);
        host.Scene.DataPath = dataPath;
        var game = GameScene.Build(host.Scene);
        // Every ball's first card has been read: a card would hold the board the log never waited on.
        BallTips.MeetAll();
        BallsGun.LaserEnabled = log.LaserEnabled;
        GameData.AccelActive = log.Tilting;
        var runs = game.Board.Runs;
        runs.Replay(log);
        // A game that followed others began in a scene whose objects had all started: a first frame starts these.
        if (log.Timing.FrameCount > 0)
            host.Frame();
        if (level is not null)
            game.StartLevel(campaign, level);
        else
            game.StartEndless(newBoard: true);

        var ui = game.Ui;
        for (int i = 0; i < log.FrameSeconds.Count; i++)
        {
            cancel.ThrowIfCancellationRequested();
            if (runs.TiltOn(i + 1) is float tilt)
                host.SetTilt(tilt);
            host.FrameSeconds = log.FrameSeconds[i];
            host.Frame();
            if (ui.LevelCompleted?.Active ?? false)
                return level is null
                    ? ended(null, "the endless game has no completed screen", i + 1)
                    : ended(ui.LevelCompleted.Result?.FinalScore, ui.LevelCompleted.Result is null ? "the completed card reckoned no result" : null, i + 1);
            if (ui.LevelFailed?.Active ?? false)
                return level is null ? ended(Balls.Score, null, i + 1) : ended(null, $"level {level.Num} was lost", i + 1);
        }
        return ended(null, "the game had not ended when its log did", log.FrameSeconds.Count);

        RunResult ended(long? score, string? refusal, int frames) => new(score, refusal, frames, host.Scene.ErrorCount, BoardHash.Of(game));
    }
}
