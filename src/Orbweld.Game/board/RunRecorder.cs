using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Keeps the run log of the game in play, from the board's start to the result, and plays a
/// log back in a headless run: there the launcher takes the logged shots and swaps instead of
/// the player's input, and the clock follows the logged pauses. Recording only reads the game's
/// state; it draws no random number and changes nothing the game sees.
/// </summary>
public sealed class RunRecorder
{
    private readonly Scene scene;
    private RunLog? recording;
    private RunLog? replay;
    private readonly Queue<RunEvent> launcherEvents = new();
    private readonly Queue<RunEvent> clockEvents = new();
    private int frame;
    private float lastScale;
    private float lastStep;
    private float lastTilt;

    public RunRecorder(Scene scene)
    {
        this.scene = scene;
        scene.FrameStarting = FrameStarting;
    }

    /// <summary>Frames begun since the game started; what a log's events count by.</summary>
    public int Frame => frame;

    public bool Replaying => replay is not null;

    /// <summary>The log being kept, or null when none is (no game yet, or a log too long to keep).</summary>
    public RunLog? Current => recording;

    /// <summary>Plays <paramref name="log"/> from the next start of a game on.</summary>
    public void Replay(RunLog log)
    {
        replay = log;
        recording = null;
        launcherEvents.Clear();
        clockEvents.Clear();
        foreach (var e in log.Events)
        {
            if (e.Kind == RunEventKind.Clock)
                clockEvents.Enqueue(e);
            else if (e.Kind != RunEventKind.Tilt)
                launcherEvents.Enqueue(e);
        }
    }

    /// <summary>The board starts a game: a new log begins, or the replayed one sets the random source and the clock as they were.</summary>
    public void Begin(RunMode mode, Level? level, bool laserEnabled, bool tilting)
    {
        frame = 0;
        if (replay is not null)
        {
            scene.Random.State = replay.Random;
            scene.RestoreTiming(replay.Timing);
            return;
        }
        var timing = scene.CaptureTiming();
        recording = new RunLog
        {
            Mode = mode,
            Level = level?.Num ?? 0,
            LevelHash = level is null ? "" : RunLog.LevelDigest(level),
            ScreenWidth = scene.Screen.Width,
            ScreenHeight = scene.Screen.Height,
            Random = scene.Random.State,
            Timing = timing,
            MidFrame = scene.InFrame,
            LaserEnabled = laserEnabled,
            Tilting = tilting,
        };
        lastScale = timing.TimeScale;
        lastStep = timing.FixedDeltaTime;
        lastTilt = float.NaN;
    }

    /// <summary>The log of the game just played, which stops being kept.</summary>
    public RunLog? Take()
    {
        var log = recording;
        recording = null;
        return log;
    }

    public void Record(RunEventKind kind, Vector2 point = default, int value = 0) =>
        recording?.Events.Add(new RunEvent(frame, kind, point, value));

    /// <summary>The next logged launcher event of this frame, in the order they were made.</summary>
    public bool TryTakeLauncherEvent(out RunEvent next)
    {
        if (launcherEvents.TryPeek(out next) && next.Frame <= frame)
        {
            launcherEvents.Dequeue();
            return true;
        }
        return false;
    }

    /// <summary>The tilt the log gives for <paramref name="frameNumber"/>, or null when it keeps the last one.</summary>
    public float? TiltOn(int frameNumber)
    {
        float? tilt = null;
        foreach (var e in replay?.Events ?? [])
        {
            if (e.Kind == RunEventKind.Tilt && e.Frame == frameNumber)
                tilt = e.Point.X;
        }
        return tilt;
    }

    /// <summary>A laser shot whose line the line's own update laid this frame; the replay aims the line there first.</summary>
    public Vector2? LaidAimOn(int frameNumber)
    {
        foreach (var e in launcherEvents)
        {
            if (e.Frame > frameNumber)
                break;
            if (e.Frame == frameNumber && e.Kind == RunEventKind.Shot && e.Value == RunEvent.ALONG_LASER)
                return e.Point;
        }
        return null;
    }

    private void FrameStarting(float seconds)
    {
        if (replay is not null)
        {
            frame++;
            while (clockEvents.TryPeek(out var e) && e.Frame <= frame)
            {
                clockEvents.Dequeue();
                scene.Time.TimeScale = e.Point.X;
                scene.Time.FixedDeltaTime = e.Point.Y;
            }
            if (LaidAimOn(frame) is { } aim && Balls.Gun?.LaserAim is { } laser)
            {
                laser.AimPoint = aim;
                laser.Active = true;
            }
            return;
        }
        if (recording is null)
            return;
        if (recording.FrameSeconds.Count >= RunLog.MAX_FRAMES || recording.Events.Count >= RunLog.MAX_EVENTS)
        {
            // Past what a log may hold: this game is played on, and reported without one.
            recording = null;
            return;
        }
        frame++;
        recording.FrameSeconds.Add(seconds);
        var time = scene.Time;
        if (time.TimeScale != lastScale || time.FixedDeltaTime != lastStep)
        {
            lastScale = time.TimeScale;
            lastStep = time.FixedDeltaTime;
            Record(RunEventKind.Clock, new Vector2(lastScale, lastStep));
        }
        if (recording.Tilting && scene.Input.AccelerationX is var tilt && !(tilt == lastTilt))
        {
            lastTilt = tilt;
            Record(RunEventKind.Tilt, new Vector2(tilt, 0f));
        }
    }
}
