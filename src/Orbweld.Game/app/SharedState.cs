using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The game's state that the rules reach through static names (the board's and the launcher's
/// flags, the static events, the broken walls' count, the frame-rate target, the first sound
/// manager), owned by one scene. The static names read and write the current scene's copy, so
/// a new scene starts from these defaults by construction and scenes on other threads share
/// nothing. Events start with one empty handler, as the rules have them; they are raised with ?.Invoke,
/// since a listener may take every handler off.
/// </summary>
public sealed class SharedState
{
    public bool Active;
    public bool Loading;
    public bool Playing;
    public bool EndlessMode;
    public bool LaserEnabled;
    public int BrokenWallCount;
    public int TargetFramerate = Orbweld_Engine.TargetFramerate.FULL_RATE;
    public SoundManager? SoundManager;

    public Action<int, int>? ScoreAdded = delegate { };
    public Action<int, int>? ScoreChanged = delegate { };
    public Action<Vector2>? CameraMoveFinished = delegate { };
    public Action<RewardType>? AdRewarded = delegate { };
    public Action? RewardedAdClosed = delegate { };
    public Action<int, int>? CoinsCountChanged = delegate { };
    public Action<int, int>? LevelBestScoreChanged = delegate { };
    public Action<BallStyle>? BallStyleChanged = delegate { };
    public Action<bool>? AccelStateChanged = delegate { };
    public Action<bool>? AimStateChanged = delegate { };
    public Action<SystemLanguage>? LanguageChanged = delegate { };

    /// <summary>The current scene's state; the game's code always runs inside a scene.</summary>
    public static SharedState Current =>
        (Scene.Current ?? throw new InvalidOperationException("no scene is current on this thread: the game's state belongs to a scene")).State<SharedState>();
}
