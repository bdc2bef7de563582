using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The window and its loop. The platform's frame runs once per drawn frame, inside Draw, so
/// that what is shown is always the frame just computed; updates only poll the keyboard and
/// apply window changes. The game sees only the letterboxed portrait play area.
/// </summary>
public sealed class OrbweldWindow : Game
{
    private const int DEFAULT_FRAME_RATE = 60;
    private const int ICON_SIZE = 64;

    private readonly GraphicsDeviceManager graphics;
    private readonly LaunchOptions options;
    private readonly string dataPath;
    private readonly Scene scene;
    private readonly GameScene game;
    private readonly Autopilot? autoplay;
    private readonly LevelListBench? listBench;
    private readonly TimedInput? script;
    private readonly InputRecorder? recorder;
    private (int Width, int Height)? sessionSize;
    private readonly DesktopInput input = new();
    private readonly Rumble rumble = new();
    private readonly Stopwatch wallClock = new();
    private WindowSettings windowed;
    private FrameRenderer? renderer;
    private DesktopAudio? audio;
    private readonly FrameBench? bench;
    private PlayArea area;
    private long frameStarted;
    private readonly FocusClock playClock = new(0.0);
    private int framesRun;
    private long lastLogicTicks;
    private long lastPhysicsTicks;
    private long lastDrawTicks;
    private int lastDrawCalls;
    private long lastAllocated;
    private double lastCovered;
    private bool lastWasFloor;
    private bool floorNext;
    private long lastBotTicks;
    private bool savingProblemShown;
    private bool closeAsked;

    public OrbweldWindow(LaunchOptions options, string dataPath, Scene scene, GameScene game, TimedInput? script = null)
    {
        this.options = options;
        this.script = script;
        this.dataPath = dataPath;
        this.scene = scene;
        this.game = game;
        autoplay = options.Autoplay || options.BenchesPlay ? new Autopilot(options.Seed) : null;
        listBench = options.BenchesLevelList ? new LevelListBench() : null;
        recorder = options.RecordPath is not null ? new InputRecorder() : null;
        bench = options.BenchFrames > 0 ? new FrameBench(DEFAULT_FRAME_RATE) : null;
        graphics = new GraphicsDeviceManager(this)
        {
            // In step with the display, so nothing tears; the frame-rate switch still paces the game
            // below the display's rate. A benchmark measures the frame itself, unpaced.
            SynchronizeWithVerticalRetrace = options.BenchFrames == 0,
            // Borderless fullscreen at the desktop's resolution: no mode switch, quick to toggle.
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        windowed = (WindowSettings.Load(dataPath, scene.Log.Warning) ?? WindowSettings.DefaultFor(display.Width, display.Height))
            .FitTo(display.Width, display.Height);
        if (options.WindowSize is var (width, height))
            windowed = windowed with { Width = width, Height = height, Fullscreen = false };
        graphics.PreferredBackBufferWidth = windowed.Width;
        graphics.PreferredBackBufferHeight = windowed.Height;
        graphics.IsFullScreen = windowed.Fullscreen && !options.Scripted;
        scene.Screen.FullScreen = graphics.IsFullScreen;
        // A benchmark measures the frame itself, so it runs unpaced.
        IsFixedTimeStep = options.BenchFrames == 0;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / DEFAULT_FRAME_RATE);
        IsMouseVisible = true;
        Window.Title = "Orbweld";
        // A recording keeps its window's size, which its replay opens at: the game's pixels are then the same.
        Window.AllowUserResizing = !options.Recorded;
    }

    /// <summary>What the run opened on, for a recording's header.</summary>
    public LevelChoice? Choice { get; init; }

    /// <summary>The run's log file, which learns the graphics driver once the window has one; null writes none.</summary>
    public RunLog? RunLog { get; init; }

    private int FrameRate => scene.FrameRate.TargetFrameRate > 0 ? scene.FrameRate.TargetFrameRate : DEFAULT_FRAME_RATE;

    /// <summary>Set when the run fails in a way the launcher must report after the window closes.</summary>
    public string? Failure { get; private set; }

    protected override void Initialize()
    {
        Window.ClientSizeChanged += (_, _) => OnResize();
        Window.TextInput += (_, e) => Typed(e.Character);
        Window.FileDrop += (_, e) => Dropped(e.Files);
        var icon = new PictureRecipe("icon", ICON_SIZE, ICON_SIZE, IconPictures.Game).Render();
        if (!WindowIcon.TrySet(Window.Handle, ICON_SIZE, icon.ToStraightBytes()))
            scene.Log.Info("the window keeps its default icon: SDL did not take the game's");
        scene.Vibration.Handler = milliseconds => rumble.Start(milliseconds, wallClock.Elapsed.TotalSeconds);
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
        base.Initialize();
        OnResize();
    }

    protected override void LoadContent()
    {
        long started = Stopwatch.GetTimestamp();
        bool painted = false;
        var pictures = AtlasCache.Load(dataPath, AtlasCache.Build, PictureBook.All, scene.Log.Warning, p => painted = p);
        bench?.PicturesReady(Stopwatch.GetElapsedTime(started).TotalMilliseconds, painted);
        renderer = new FrameRenderer(GraphicsDevice, pictures, scene.Log) { RecordTexts = options.StateOutPath is not null, CountFill = bench is not null };
        RunLog?.Write("graphics: " + GraphicsInfo.Describe());
        audio = new DesktopAudio(scene.Audio, scene.Log);
        WarmUpDrawing();
        wallClock.Start();
    }

    /// <summary>Asks the window to close at its next update, as its close button does; safe from any thread.</summary>
    public void CloseSoon() => Volatile.Write(ref closeAsked, true);

    protected override void Update(GameTime gameTime)
    {
        if (options.CrashTest)
            throw new InvalidOperationException("an error thrown on purpose by --crash-test");
        if (scene.QuitRequested || Volatile.Read(ref closeAsked))
        {
            Exit();
            return;
        }
        // A script plays instead of the devices, so that it repeats whatever is pressed meanwhile; a recording reads them itself.
        if (script is null && recorder is null)
        {
            input.Follow(scene);
            input.Poll(Keyboard.GetState(), GamePad.GetState(PlayerIndex.One));
            input.Wheel(Mouse.GetState().ScrollWheelValue);
        }
        else if (script is null)
        {
            recorder!.Latch(Keyboard.GetState(), GamePad.GetState(PlayerIndex.One), Mouse.GetState().ScrollWheelValue);
        }
        // The settings panel asks through the screen, the keys directly; either way the screen hears what happened.
        bool toggle = input.TakeFullscreenToggle();
        if (!options.Recorded && (toggle || scene.Screen.FullScreen != graphics.IsFullScreen))
            ToggleFullscreen();
        if (scene.Screen.WindowRequest is var (width, height))
        {
            scene.Screen.WindowRequest = null;
            if (!options.Recorded)
                ResizeWindow(width, height);
        }
        rumble.Update(wallClock.Elapsed.TotalSeconds);
        ShowSavingProblem();
        // The game asks for 60 frames a second, or 30 to save battery; the fixed step paces that under the vertical sync.
        var wanted = TimeSpan.FromSeconds(1.0 / FrameRate);
        if (TargetElapsedTime != wanted)
            TargetElapsedTime = wanted;
        base.Update(gameTime);
    }

    /// <summary>A store that stopped saving says so in the title bar too, where the player sees it.</summary>
    private void ShowSavingProblem()
    {
        if (!savingProblemShown && (scene.Preferences is SqlitePreferenceStore { Problem: not null } || scene.Scores is SqliteScoreTable { Problem: not null }))
        {
            Window.Title = "Orbweld (progress is not being saved)";
            savingProblemShown = true;
        }
    }

    /// <summary>The frames to run before quitting, or 0 to run until the window is closed.</summary>
    private int FrameLimit => options.BenchFrames > 0 ? options.BenchFrames : options.Frames > 0 ? options.Frames : script?.Length ?? 0;

    /// <summary>The benchmark's figures, once its frames have run.</summary>
    public System.Text.Json.Nodes.JsonObject? BenchReport { get; private set; }

    protected override void Draw(GameTime gameTime)
    {
        long started = Stopwatch.GetTimestamp();
        if (floorNext)
        {
            DrawFloor(started);
            base.Draw(gameTime);
            return;
        }
        float? realSeconds = playClock.Frame(wallClock.Elapsed.TotalSeconds);
        long physicsBefore = scene.Physics2D.StepTicks;
        long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        long botTicks = 0;
        if (realSeconds is float seconds)
        {
            // A scripted run steps the same time every frame so that a seed repeats it exactly.
            float step = options.Scripted ? 1f / FrameRate : seconds;
            if (framesRun == 0 && options.Recorded)
                CheckSessionSize();
            if (recorder is not null)
            {
                Record();
                recorder.Input.Feed(framesRun, input, scene, area, step);
            }
            else if (script is not null)
            {
                script.Feed(framesRun, input, scene, area, step);
            }
            else
            {
                listBench?.Step(game);
                // The bot's share of the frame is timed too, to show its worst.
                long botStarted = Stopwatch.GetTimestamp();
                var bot = autoplay?.Next(scene, step);
                botTicks = Stopwatch.GetTimestamp() - botStarted;
                var pointer = bot is { } b ? (b.Pointer, b.Held) : DesktopInput.Mouse(area);
                var controls = input.Controls(step);
                if (bot is { Confirm: true })
                    controls = controls with { Confirm = true };
                input.Feed(scene.Input, pointer, controls);
            }
            scene.RunFrame(step);
            audio!.Play(scene.Audio);
            framesRun++;
        }
        long logicDone = Stopwatch.GetTimestamp();
        renderer!.Draw(scene, area);
        (scene.GetSystem<ShellServices>()?.Capture as DesktopScreenCapture)?.AfterDraw(GraphicsDevice);
        long drawDone = Stopwatch.GetTimestamp();
        // Read before the benchmark's own bookkeeping, whose lists grow as it records.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (bench is not null)
        {
            RecordPrevious(bench, started);
            lastCovered = renderer.TakeCovered();
            lastWasFloor = false;
            floorNext = options.BenchesPlay;
            lastLogicTicks = logicDone - started;
            lastBotTicks = botTicks;
            lastPhysicsTicks = scene.Physics2D.StepTicks - physicsBefore;
            lastDrawTicks = drawDone - logicDone;
            lastDrawCalls = (int)GraphicsDevice.Metrics.DrawCount;
            lastAllocated = allocated;
            frameStarted = started;
        }
        base.Draw(gameTime);
        if (framesRun == 1)
            bench?.FirstFrameShown();
        if (FrameLimit > 0 && framesRun >= FrameLimit)
            Finish();
    }

    /// <summary>The benchmark's floor frame, between two of the game's: the same draw list drawn plainly, the scene not stepped.</summary>
    private void DrawFloor(long started)
    {
        floorNext = false;
        RecordPrevious(bench!, started);
        long drawStarted = Stopwatch.GetTimestamp();
        renderer!.DrawFloor(scene, area);
        lastDrawTicks = Stopwatch.GetTimestamp() - drawStarted;
        lastCovered = renderer.TakeCovered();
        lastWasFloor = true;
        frameStarted = started;
    }

    /// <summary>Records the frame before this one, now that its interval is known.</summary>
    private void RecordPrevious(FrameBench frames, long started)
    {
        if (frameStarted == 0)
            return;
        double covered = lastCovered / Math.Max(1, GraphicsDevice.Viewport.Width * GraphicsDevice.Viewport.Height);
        if (lastWasFloor)
            frames.AddFloor(started - frameStarted, lastDrawTicks, covered);
        else if (frames.Count < framesRun - 1)
            frames.Add(started - frameStarted, lastLogicTicks, lastPhysicsTicks, lastDrawTicks, lastBotTicks, lastDrawCalls, lastAllocated, covered);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        rumble.Stop();
        if (!options.Scripted && options.WindowSize is null)
            (windowed with { Fullscreen = graphics.IsFullScreen }).TrySave(dataPath);
        if (recorder is not null)
            WriteRecording(options.RecordPath!);
        // Closing the window in the middle of an endless game is leaving it.
        game.Board.SaveOnLeaving();
        // Whether the game's quit button or the window's close: the objects end as at the end of a run.
        scene.Shutdown();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        audio?.Dispose();
        base.UnloadContent();
    }

    /// <summary>
    /// Draws the scene as it stands once, off screen, before the first frame: the shaders, the
    /// drawing code and the first screen's glyphs are then ready, and the first frame shown is quick.
    /// </summary>
    private void WarmUpDrawing()
    {
        scene.Render.EndFrame();
        using var target = new RenderTarget2D(GraphicsDevice, Math.Max(1, area.Width), Math.Max(1, area.Height));
        GraphicsDevice.SetRenderTarget(target);
        renderer!.Draw(scene, new PlayArea(0, 0, target.Width, target.Height));
        GraphicsDevice.SetRenderTarget(null);
        renderer.TakeCovered();
    }

    private void Finish()
    {
        BenchReport = bench?.Report();
        if (options.ScreenshotPath is string path)
        {
            try
            {
                Screenshot.Write(GraphicsDevice, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Failure = $"the screenshot {path} could not be written: {e.Message}";
            }
        }
        if (options.StateOutPath is string statePath)
        {
            try
            {
                StateReport.Write(statePath, StateReport.Of(scene, game, framesRun, area, renderer!.TextsDrawn ?? []));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Failure = $"the state {statePath} could not be written: {e.Message}";
            }
        }
        Exit();
    }

    /// <summary>Characters typed on the keyboard; a script types its own, and a recording keeps what is typed.</summary>
    /// <summary>A level file dropped on the editor opens in it; elsewhere a drop means nothing to the game.</summary>
    private void Dropped(string[] files)
    {
        if (files.Length > 0 && game.Ui.Editor is { Active: true } editor)
            editor.ImportFile(files[0]);
    }

    private void Typed(char character)
    {
        if (recorder is not null)
        {
            if (script is null)
                recorder.Typed(character);
        }
        else if (script is null)
        {
            input.Typed(character);
        }
    }

    /// <summary>This frame's devices, or the script's when one plays into the recording, as the recording's next events.</summary>
    private void Record()
    {
        if (script is not null)
        {
            script.Apply(framesRun);
            foreach (char c in script.Typed)
                recorder!.Typed(c);
            if (script.WheelTurn != 0)
                recorder!.Turned(script.WheelTurn);
            recorder!.Capture(framesRun, script.Keyboard, script.GamePad, script.UiPointer, script.Tilt, script.BackPressed);
            return;
        }
        var (pixel, held) = DesktopInput.Mouse(area);
        var point = new System.Numerics.Vector2(
            pixel.X / Math.Max(1, area.Width) * TimedInput.UI_WIDTH, pixel.Y / Math.Max(1, area.Height) * TimedInput.UI_HEIGHT);
        recorder!.Capture(framesRun, Keyboard.GetState(), GamePad.GetState(PlayerIndex.One), (point, held));
    }

    /// <summary>A replay plays the game's pixels as they were only in a window of the recorded size.</summary>
    private void CheckSessionSize()
    {
        var size = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        sessionSize = size;
        if (options.ReplayPath is not null && options.WindowSize is { } wanted && wanted != size)
            scene.Log.Warning($"the window is {size.Item1}x{size.Item2}, not the recorded {wanted.Width}x{wanted.Height}: the replay may not play as it was recorded");
    }

    private void WriteRecording(string path)
    {
        try
        {
            Replay.Write(path, options, Choice ?? LevelChoice.From(options), sessionSize ?? (windowed.Width, windowed.Height), Math.Max(1, framesRun), recorder!.Input.Script);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"the recording {PrintableText.Of(path)} could not be written: {e.Message}";
        }
    }

    private void OnResize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (!graphics.IsFullScreen)
            windowed = windowed with { Width = bounds.Width, Height = bounds.Height };
        scene.Screen.Window = (bounds.Width, bounds.Height);
        area = PlayArea.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        scene.Screen.Resize(area.Width, area.Height);
        scene.Screen.SideRoom = area.X;
    }

    /// <summary>The size the settings asked for, kept on the display; the window is left fullscreen before.</summary>
    private void ResizeWindow(int width, int height)
    {
        if (graphics.IsFullScreen)
            ToggleFullscreen();
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        windowed = (windowed with { Width = width, Height = height }).FitTo(display.Width, display.Height);
        graphics.PreferredBackBufferWidth = windowed.Width;
        graphics.PreferredBackBufferHeight = windowed.Height;
        graphics.ApplyChanges();
        OnResize();
    }

    private void ToggleFullscreen()
    {
        if (graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = windowed.Width;
            graphics.PreferredBackBufferHeight = windowed.Height;
        }
        else
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
        }
        graphics.ToggleFullScreen();
        scene.Screen.FullScreen = graphics.IsFullScreen;
        OnResize();
    }

    /// <summary>Play freezes while the window is away; a scripted run ignores focus, as a virtual screen may never give it.</summary>
    private void OnFocus(bool focused)
    {
        if (options.Scripted)
            return;
        playClock.Focus(focused, wallClock.Elapsed.TotalSeconds);
        audio?.Pause(!focused);
        if (!focused)
            rumble.Stop();
        else
            input.Reset(Keyboard.GetState(), GamePad.GetState(PlayerIndex.One));
    }
}
