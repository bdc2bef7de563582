using System.Globalization;

namespace Orbweld_Engine;

/// <summary>
/// Every key the game keeps in the preference store, in one place. The names are binding:
/// existing installations hold values under them.
/// </summary>
public static class PrefKeys
{
    public const string GEMS = "gems";
    public const string BEST = "best";
    public const string MAX_LEVEL = "max_level";
    public const string MUTED = "muted";
    public const string ACCEL_ACTIVE = "AccelActive";
    public const string AIM_ACTIVE = "AimActive";
    public const string SAVE_BATTERY = "SaveBattery";
    public const string LANGUAGE = "Language";
    public const string VIBRO_ENABLED = "VibroEnabled";
    public const string CURR_LEVEL_PACK = "CurrLevelPack";
    public const string BALL_STYLE = "BallStyle";
    public const string LAST_TOTAL_SCORE = "LastTotalScore";
    public const string DAILY_BONUS_DAY = "daily_bonus_day";
    public const string GAME_DIFFICULT = "game_difficult";
    public const string LAST_START_DATE = "last_start_date";
    public const string ALARM = "alarm";

    // Flags the screens and services keep for themselves.
    public const string IS_SIGNET_IN = "IsSignetIn";
    public const string LOGIN_SUGGESTED = "LoginSuggested";
    public const string AGE_POPUP_SHOWED = "AgePopupShowed";
    public const string CURR_STYLE_INDEX = "currStyleIndex";
    public const string LEVEL_PANEL_NUM = "LevelPanelNum";

    // The desktop's own settings: a volume for the effects and one for the music, 0 to 100.
    public const string EFFECTS_VOLUME = "EffectsVolume";
    public const string MUSIC_VOLUME = "MusicVolume";

    // The text size: 0 normal, 1 large, 2 larger.
    public const string TEXT_SIZE = "TextSize";

    // Whether the frame rate is drawn for the player: off until they ask for it.
    public const string SHOW_FRAME_RATE = "ShowFrameRate";

    // Less motion on screen: no shake, fewer particles (0 or 1).
    public const string REDUCED_MOTION = "ReducedMotion";

    // The keys and pad buttons of each action, as text (KeyBindings).
    public const string KEY_BINDINGS = "KeyBindings";

    // The desktop's services: which ad provider, which leaderboard server, which local profile.
    public const string AD_PROVIDER = "AdProvider";
    public const string LEADERBOARD_SERVER = "LeaderboardServer";
    public const string PLAYER_PROFILE = "PlayerProfile";
    public const string LEADERBOARD_INSTALL = "LeaderboardInstall";
    public const string LEADERBOARD_SEQUENCE = "LeaderboardSequence";

    private const string LEVEL_BEST_PREFIX = "level_best_";
    private const string LEVEL_STARS_PREFIX = "level_stars_";
    private const string BALL_MET_PREFIX = "ball_met_";

    /// <summary>"level_best_12" for level 12.</summary>
    public static string LevelBest(int levelNum) => LEVEL_BEST_PREFIX + levelNum.ToString(CultureInfo.InvariantCulture);

    private const string OWN_BEST_PREFIX = "own_level_best_";
    private const string OWN_STARS_PREFIX = "own_level_stars_";

    /// <summary>"own_level_best_spiral.txt" for the player's level kept in spiral.txt.</summary>
    public static string OwnLevelBest(string fileName) => OWN_BEST_PREFIX + fileName;

    public static string OwnLevelStars(string fileName) => OWN_STARS_PREFIX + fileName;

    /// <summary>"level_stars_12" for level 12.</summary>
    public static string LevelStars(int levelNum) => LEVEL_STARS_PREFIX + levelNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>"ball_met_4" once the player has been shown the bomb's tip (by the type's stored number).</summary>
    public static string BallMet(BallType type) => BALL_MET_PREFIX + ((int)type).ToString(CultureInfo.InvariantCulture);
}
