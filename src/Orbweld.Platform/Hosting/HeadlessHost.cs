using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Runs a scene with no window: a fixed frame time, input from a script, a seed. The tests
/// and the Sim tool drive the game through it; the desktop host is the same loop with a window.
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 pointer;
    private bool held;
    private float tilt;
    private bool back;
    private ControllerInput controls;
    private string typed = "";
    private string? rawKey;
    private string? rawButton;
    private readonly List<SoundEvent> frameSounds = new();

    public HeadlessHost(int seed = 0, float frameSeconds = 1f / 60f, int width = 720, int height = 1280, DrawList? drawList = null)
    {
        if (!(frameSeconds > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds, "frame time must be positive");
        Scene = new Scene(seed, drawList);
        Scene.Screen.Resize(width, height);
        FrameSeconds = frameSeconds;
    }

    public Scene Scene { get; }

    public float FrameSeconds { get; set; }

    public Vector2 Pointer => pointer;

    public bool PointerHeld => held;

    /// <summary>The sound events of the last frame; the host drains them so that long runs stay small.</summary>
    public IReadOnlyList<SoundEvent> FrameSounds => frameSounds;

    /// <summary>Called before each frame runs, after the input is sampled; scripts and bots act here.</summary>
    public Action<HeadlessHost>? BeforeFrame { get; set; }

    /// <summary>Places the pointer (pixels, origin bottom-left) and holds or releases it from the next frame on.</summary>
    public void SetPointer(Vector2 position, bool pressed)
    {
        pointer = position;
        held = pressed;
    }

    public void SetTilt(float accelerationX) => tilt = accelerationX;

    /// <summary>The back key is pressed for the next frame only.</summary>
    public void PressBack() => back = true;

    /// <summary>What the keys and pads do in the next frame only.</summary>
    public void SetControls(ControllerInput next) => controls = next;

    /// <summary>Characters typed for the next frame only.</summary>
    public void Type(string text) => typed = text;

    /// <summary>A key and a pad button going down, by their names, in the next frame only.</summary>
    public void PressRaw(string? key, string? button = null)
    {
        rawKey = key;
        rawButton = button;
    }

    public void Frame()
    {
        BeforeFrame?.Invoke(this);
        Scene.Input.Sample(pointer, held, tilt, back, controls);
        Scene.Input.Type(typed);
        Scene.Input.Pressed(rawKey, rawButton);
        rawKey = rawButton = null;
        typed = "";
        back = false;
        controls = default;
        Scene.RunFrame(FrameSeconds);
        frameSounds.Clear();
        Scene.Audio.Drain(frameSounds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxFrames"/> have run; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Plays the script from its frame 0, then <paramref name="extraFrames"/> more frames with the input left as it ended.</summary>
    public void Play(InputScript script, int extraFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentOutOfRangeException.ThrowIfNegative(extraFrames);
        int next = 0;
        for (int frame = 0; frame < script.Length + extraFrames; frame++)
        {
            next = script.Apply(this, frame, next);
            Frame();
        }
    }

    /// <summary>One press and release at a point: down this frame, up the next.</summary>
    public void Tap(Vector2 position)
    {
        SetPointer(position, true);
        Frame();
        SetPointer(position, false);
        Frame();
    }
}
