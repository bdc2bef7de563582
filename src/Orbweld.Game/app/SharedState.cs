using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The game's state that the rules reach through static names (the board's and the launcher's
/// flags, the frame-rate target, the first sound manager), owned by one
/// scene. The static names read and write the current scene's copy, so a new scene starts from
/// these defaults by construction and scenes on other threads share nothing.
/// </summary>
public sealed class SharedState
{
    public bool Active;
    public bool Loading;
    public bool Playing;
    public bool EndlessMode;
    public bool LaserEnabled;
    public int TargetFramerate = Orbweld_Engine.TargetFramerate.FULL_RATE;
    public SoundManager? SoundManager;

    /// <summary>The current scene's state; the game's code always runs inside a scene.</summary>
    public static SharedState Current =>
        (Scene.Current ?? throw new InvalidOperationException("no scene is current on this thread: the game's state belongs to a scene")).State<SharedState>();
}
