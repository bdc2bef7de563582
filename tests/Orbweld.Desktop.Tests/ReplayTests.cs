/*
 * Checks recording and replay without a window. Play drives a headless game frame by frame from a
 * TimedInput, so a walk, a recorder's input and a loaded replay can all go through the same loop
 * and be compared by score and board hash. The refusal tests instead write a file that must not be
 * accepted and pass it to DesktopLauncher through Launch, which hands back the exit code and the
 * error text. Each test case has its own temporary folder, made in the constructor and deleted in
 * Dispose.
 */
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// A session recorded through the window's own input path (<see cref="InputRecorder"/> feeding
/// the game from what it recorded) and written to a file plays back from that file to the same
/// score and board, bit for bit (the walk first closes the anchors' tip); a file that is not this build's replay is refused before a window opens.
/// </summary>
[Collection("Game scene")]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Each line is a frame number, an action and its arguments, in frame order. Left, for example,
    /// goes down at frame 200 and up at 214. The fractional pointer positions matter: a coordinate
    /// rounded on its way through the file could change a shot and so the board.
    /// </summary>
    private const string WALK = """
        35 key Enter
        70 down 200 500
        82 move 320.37 641.93
        90 up
        150 key Space
        200 keydown Left
        214 keyup Left
        230 key Space
        300 down 420.5 600.25
        301 up
        330 keydown LeftShift
        331 keydown Right
        350 keyup Right
        351 keyup LeftShift
        380 button A
        460 key Space
        """;

    /// <summary>
    /// Leaves 240 frames after the walk's last step, at frame 460, for its effects to play out
    /// before the score and board are read.
    /// </summary>
    private const int FRAMES = 700;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Plays frames as the window does: the input of each frame through the desktop's reading of it, then the frame.</summary>
    private static (int Score, string Board) Play(LaunchOptions options, int frames, Func<int, TimedInput> inputOf)
    {
        var host = new HeadlessHost(options.Seed);
        var scene = host.Scene;
        var game = PlayStart.Start(scene, LevelChoice.From(options));
        var area = new PlayArea(0, 0, 720, 1280);
        var desktop = new DesktopInput();
        for (int frame = 0; frame < frames; frame++)
        {
            // The step follows the scene's target rate, read anew each frame, and falls back to
            // 1/60 s when the target is zero or negative. The input is fed before RunFrame so that
            // the frame it belongs to sees it.
            float step = 1f / (scene.FrameRate.TargetFrameRate > 0 ? scene.FrameRate.TargetFrameRate : 60);
            inputOf(frame).Feed(frame, desktop, scene, area, step);
            scene.RunFrame(step);
        }
        Assert.Equal(0, scene.ErrorCount);
        return (Balls.Score, BoardHash.Of(game));
    }

    [Fact]
    public void A_recorded_session_replays_to_the_same_score_and_board()
    {
        string path = Path.Combine(folder, "session.replay");
        var options = CommandLine.Parse(["--level", "3", "--seed", "7", "--record", path]);
        var walk = TimedInput.Parse(WALK, "walk");
        var recorder = new InputRecorder();
        // The game is fed what the recorder captured, not the walk itself. Both runs therefore
        // start from the same captured steps, and a difference between them points to the writing,
        // the loading or the play. Apply comes first because Capture reads the walk's keyboard,
        // pad and pointer as they stand at this frame.
        var recorded = Play(options, FRAMES, frame =>
        {
            walk.Apply(frame);
            recorder.Capture(frame, walk.Keyboard, walk.GamePad, walk.UiPointer);
            return recorder.Input;
        });
        // Written only after Play has returned, since the recorder's script fills up during the
        // run.
        Replay.Write(path, options, LevelChoice.From(options), (720, 1280), FRAMES, recorder.Input.Script);

        var replay = Replay.Load(path);
        var replayOptions = replay.Apply(CommandLine.Parse(["--replay", path]));
        var replayed = Play(replayOptions, replayOptions.Frames, _ => replay.Input);

        Assert.True(recorded.Score > 0, "the walk scored nothing, so little was compared");
        Assert.Equal(7, replayOptions.Seed);
        Assert.Equal(FRAMES, replayOptions.Frames);
        Assert.Equal(recorded, replayed);
        // The same walk with seed 8 must end on another board; otherwise equal hashes would say
        // little about the replay.
        Assert.NotEqual(recorded.Board, Play(options with { Seed = 8 }, FRAMES, _ => TimedInput.Parse(WALK, "walk")).Board);
    }

    [Fact]
    public void A_press_between_two_frames_is_recorded_down_for_one_frame_and_the_wheel_by_its_notches()
    {
        var recorder = new InputRecorder();
        var none = (System.Numerics.Vector2.Zero, false);
        // Space and A are seen down only between frames: the capture of frame 0 gets empty states.
        // They must still be recorded as down at frame 0 and up at frame 1, or a quick press would
        // be lost. Left is still held at the captures of frames 1 and 2, so it gets one keydown
        // and no keyup.
        recorder.Latch(new KeyboardState(Keys.Space), TimedInput.PadOf(new HashSet<Buttons> { Buttons.A }));
        recorder.Capture(0, default, default, none);
        recorder.Latch(new KeyboardState(Keys.Left), default, 240);
        recorder.Latch(new KeyboardState(Keys.Left), default, 120);
        recorder.Capture(1, new KeyboardState(Keys.Left), default, none);
        recorder.Latch(new KeyboardState(Keys.Left), default, 360);
        recorder.Capture(2, new KeyboardState(Keys.Left), default, none);

        Assert.Equal(
            ["0 keydown Space", "0 buttondown A", "1 keyup Space", "1 buttonup A", "1 wheel 1", "1 keydown Left", "2 wheel -1"],
            recorder.Input.Script.Steps.Select(InputScript.Line));
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "# orbweld replay\n# build 0.9.0+0000000 (0123456789abcdef)\n# seed 1\n# frames 10\n# size 720x1280\n# start endless\n", "was recorded by build 0.9.0+0000000 (0123456789abcdef); this is build " },
        { "10 key Space\n", "is not an Orbweld replay" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# size 720x1280\n# start endless\n", "has no '# frames' line" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# frames 10\n# size 720x1280\n# start sideways\n", "'# start' is menu, endless or level, not 'sideways'" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# frames 10\n# size 9x9\n# start endless\n", "'# size' takes the window's width and height" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# frames 10\n# size 720x1280x2\n# start endless\n", "'# size' takes the window's width and height, as in 720x1280, not '720x1280x2'" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# frames 10\n# size 720\n# start endless\n", "'# size' takes the window's width and height, as in 720x1280, not '720'" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# frames 0\n# size 720x1280\n# start endless\n", "'# frames' takes a whole number from 1, not '0'" },
        { $"# orbweld replay\n# build {Replay.BuildVersion}\n# seed 1\n# frames 10\n# size 720x1280\n# start endless\n3 key Space\n1 key Space\n", ":8: frame 1 comes after frame 3" },
        { "", "is empty or is not an ordinary file" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_not_this_builds_replay_is_refused_with_one_line(string text, string expected)
    {
        string path = Path.Combine(folder, "other.replay");
        File.WriteAllText(path, text);

        var (code, errors) = Launch("--replay", path);

        Assert.Equal(2, code);
        Assert.Contains(expected, errors, StringComparison.Ordinal);
        // The trailing line break is trimmed first, so a second line of error text would make this
        // fail.
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    /// <summary>A replay runs as long as it was recorded; --frames may cut it short but never run it past its end.</summary>
    [Theory]
    [InlineData(null, 300)]
    [InlineData(1, 1)]
    [InlineData(299, 299)]
    [InlineData(300, 300)]
    [InlineData(301, 300)]
    [InlineData(5000, 300)]
    public void Frames_asked_of_a_replay_stop_at_the_recordings_length(int? asked, int runs)
    {
        string path = Path.Combine(folder, "short.replay");
        var recorded = CommandLine.Parse(["--endless", "--seed", "5", "--record", path]);
        Replay.Write(path, recorded, LevelChoice.From(recorded), (720, 1280), 300, new InputScript());

        // Null leaves --frames out altogether. The recording is 300 frames long, so asking for 299
        // gives 299, while 301 and 5000 both give 300.
        string[] args = asked is int n ? ["--replay", path, "--frames", n.ToString(System.Globalization.CultureInfo.InvariantCulture)] : ["--replay", path];
        var options = Replay.Load(path).Apply(CommandLine.Parse(args));

        Assert.Equal(runs, options.Frames);
        // The arguments name only the file and perhaps a frame count, so the seed, the endless
        // mode and the window size must come from the recording.
        Assert.Equal((5, true, (720, 1280)), (options.Seed, options.Endless, options.WindowSize));
    }

    [Fact]
    public void A_replay_of_a_level_file_changed_since_the_recording_is_refused()
    {
        string levels = Path.Combine(folder, "levels.txt");
        // The test works on a copy because it edits the level file below.
        File.Copy(LevelChoice.DefaultFile, levels);
        string path = Path.Combine(folder, "level.replay");
        var options = CommandLine.Parse(["--level-file", levels, "--record", path]);
        Replay.Write(path, options, LevelChoice.From(options), (720, 1280), 10, new InputScript());
        // The recording loads while the level file is untouched, which ties the later refusal to
        // the appended line.
        Assert.Equal(levels, Replay.Load(path).LevelFile);

        File.AppendAllText(levels, "\n# edited\n");
        var (code, errors) = Launch("--replay", path);

        Assert.Equal(2, code);
        Assert.Contains("which has changed since the recording", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/dev/zero", "is empty or is not an ordinary file")]
    [InlineData("", "is a folder")]
    [InlineData("missing.replay", "does not exist")]
    public void A_special_or_missing_file_is_refused(string name, string expected)
    {
        // A rooted name is used as it is, any other is placed in the test's folder, and the empty
        // name stands for that folder itself. /dev/zero never ends, so a launcher that tried to
        // read it whole would not return.
        string path = name.StartsWith('/') ? name : Path.Combine(folder, name);
        if (name.Length == 0)
            path = folder;

        var (code, errors) = Launch("--replay", path);

        Assert.Equal(2, code);
        Assert.Contains(expected, errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs the launcher inside the test process with its two writers captured; what it writes to
    /// standard output is dropped.
    /// </summary>
    private static (int Code, string Errors) Launch(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = DesktopLauncher.Run(args, output, errors);
        return (code, errors.ToString());
    }
}
