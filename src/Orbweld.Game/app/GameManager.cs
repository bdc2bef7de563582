using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The application shell's manager: slow motion and vibration for the rest of the game, and the
/// start-up wiring that keeps the sound, the board's tilt control and the launcher's aiming laser
/// in step with the player's stored switches.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    /// <summary>The physics step at normal speed; it shrinks with the time scale so physics keeps 50 steps per real second.</summary>
    public const float BASE_FIXED_STEP = 0.02f;

    /// <summary>The backdrop, which the main menu returns to its default colour.</summary>
    public Background? Background;

    /// <summary>Testing switch: every level of the level list is open whatever the stored progress.</summary>
    public bool UnlockLevels;

    /// <summary>After <paramref name="delay"/> s of game time, runs at <paramref name="scale"/> for <paramref name="duration"/> s of game time, then at normal speed.</summary>
    public void SetTimeScale(float scale, float duration, float delay) => StartRoutine(SetTimeScaleRoutine(scale, duration, delay));

#pragma warning disable IDE1006 // the game calls the immediate setter by this name, beside the timed SetTimeScale
    public void setTimeScale(float timeScale)
#pragma warning restore IDE1006
    {
        // Both change or neither: a scale the clock cannot take leaves the step as it was too.
        if (!Clock.IsTimeScale(timeScale))
            return;
        Time.TimeScale = timeScale;
        // No fixed step runs at time scale 0, and a zero step is not a step: keep the last one until play resumes.
        // Very slow or very fast motion keeps a step the physics can take.
        if (timeScale > 0f)
            Time.FixedDeltaTime = Math.Clamp(BASE_FIXED_STEP * timeScale, Clock.MIN_FIXED_STEP, Clock.MAX_FIXED_STEP);
    }

    /// <summary>Vibrates for the whole milliseconds of <paramref name="milliseconds"/> when the player allows vibration.</summary>
    public void Vibrate(float milliseconds)
    {
        if (GameData.VibroEnabled)
            Vibrator.Vibrate((long)milliseconds);
    }

    /// <summary>Sets the effects and music mixes from the player's stored volumes.</summary>
    public void ApplyVolumes()
    {
        Scene.Audio.SetBusVolume(AudioBus.Effects, GameData.EffectsVolume / (float)GameData.MAX_VOLUME);
        Scene.Audio.SetBusVolume(AudioBus.Music, GameData.MusicVolume / (float)GameData.MAX_VOLUME);
    }

    /// <summary>Subscribes once, at start, and never lets go: the switches may change at any time.</summary>
    protected override void Awake()
    {
        Scene.Audio.ListenerVolume = GameData.Muted ? 0f : 1f;
        ApplyVolumes();
        Scene.Render.ReducedMotion = GameData.ReducedMotion;
        Scene.Render.TextScale = UiSettings.TextScales[GameData.TextSize];
        var data = GameData.i!;
        data.AccelStateChanged += GameData_AccelStateChanged;
        data.AimStateChanged += GameData_AimStateChanged;
        BallsGun.LaserEnabled = GameData.AimActive;
        var services = PlayGameServiceManager.i;
        if (services is not null)
        {
            services.SignetIn += SignetIn;
            services.MaxLevelInited += MaxLevelInited;
            services.TotalScoreInited += TotalScoreInited;
        }
        Scene.Audio.ListenerVolume = GameData.Muted ? 0f : 1f;
    }

#pragma warning disable IDE1006 // the handlers are named after the events they follow
    private void GameData_AccelStateChanged(bool active)
    {
        // The store's events are this scene's; a manager destroyed meanwhile has no board to reach.
        if (IsAlive)
            Balls.AccelActive = active;
    }

    private void GameData_AimStateChanged(bool active)
    {
        if (IsAlive)
            BallsGun.LaserEnabled = active;
    }

    /// <summary>
    /// After a sign-in, the boards get the progress made while signed out (a board keeps a
    /// player's best), and may hold progress made on another machine.
    /// </summary>
    public void SignetIn()
    {
        var services = PlayGameServiceManager.i;
        if (!IsAlive || services is null)
            return;
        if (GameData.LastTotalScore > 0)
            services.ReportTotalScore(GameData.LastTotalScore);
        if (GameData.MaxLevel > 1)
            services.ReportLevel(GameData.MaxLevel);
        services.GetBestEndlessScore();
        services.GetMaxLevel();
        services.GetTotalScore();
    }

    /// <summary>Stored progress is only ever raised by the leaderboards, never lowered.</summary>
    public void MaxLevelInited(int maxLevel)
    {
        if (IsAlive && maxLevel > GameData.MaxLevel)
            GameData.MaxLevel = maxLevel;
    }

    public void TotalScoreInited(int totalScore)
    {
        if (IsAlive && totalScore > GameData.LastTotalScore)
            GameData.LastTotalScore = totalScore;
    }
#pragma warning restore IDE1006

    private IEnumerator SetTimeScaleRoutine(float timeScale, float duration, float delay)
    {
        yield return new WaitSeconds(delay);
        setTimeScale(timeScale);
        yield return new WaitSeconds(duration);
        setTimeScale(1f);
    }
}
