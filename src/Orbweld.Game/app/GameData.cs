using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The player's progress and settings. Every value lives only in the scene's preference store:
/// each read goes to the store and each write reaches it at once, so a value written by one
/// screen is what every later read sees. The instance only carries the designer settings and
/// the start-up step.
/// </summary>
public sealed class GameData : Singleton<GameData>
{
    public const int PACK_LEVELS = 15;
    public const int LEVEL_PACKS = 40;

    /// <summary>A volume setting's full scale, in percent.</summary>
    public const int MAX_VOLUME = 100;

    /// <summary>The coin balance the player is topped up to at every start.</summary>
    public int StartGems = 999;

    /// <summary>Development switch: wipe the whole preference store at start.</summary>
    public bool ClearData;

    // Each starts with an empty handler; they are raised with ?.Invoke, since a listener may take every handler off.
    public event Action<int, int>? CoinsCountChanged = delegate { };

    public event Action<int, int>? LevelBestScoreChanged = delegate { };

    public event Action<BallStyle>? BallStyleChanged = delegate { };

    public event Action<bool>? AccelStateChanged = delegate { };

    public event Action<bool>? AimStateChanged = delegate { };

    public event Action<SystemLanguage>? LanguageChanged = delegate { };

    private static GameData? Listening => Existing;

    public static int Coins
    {
        get => Store.GetInt(PrefKeys.GEMS, 0);
        set
        {
            int old = Coins;
            Store.SetInt(PrefKeys.GEMS, value);
            Listening?.CoinsCountChanged?.Invoke(old, value);
        }
    }

    public static int BestScore
    {
        get => Store.GetInt(PrefKeys.BEST, 0);
        set => Store.SetInt(PrefKeys.BEST, value);
    }

    /// <summary>The highest open level; it only ever rises.</summary>
    public static int MaxLevel
    {
        get => Store.GetInt(PrefKeys.MAX_LEVEL, 1);
        set
        {
            if (value > MaxLevel)
                Store.SetInt(PrefKeys.MAX_LEVEL, value);
        }
    }

    public static bool Muted
    {
        get => Store.GetInt(PrefKeys.MUTED, 0) == 1;
        set => Store.SetInt(PrefKeys.MUTED, value ? 1 : 0);
    }

    public static bool AccelActive
    {
        get => Store.GetInt(PrefKeys.ACCEL_ACTIVE, 1) == 1;
        set
        {
            Listening?.AccelStateChanged?.Invoke(value);
            Store.SetInt(PrefKeys.ACCEL_ACTIVE, value ? 1 : 0);
        }
    }

    public static bool AimActive
    {
        get => Store.GetInt(PrefKeys.AIM_ACTIVE, 1) == 1;
        set
        {
            Listening?.AimStateChanged?.Invoke(value);
            Store.SetInt(PrefKeys.AIM_ACTIVE, value ? 1 : 0);
        }
    }

    public static bool SaveBattery
    {
        get => Store.GetInt(PrefKeys.SAVE_BATTERY, 0) > 0;
        set => Store.SetInt(PrefKeys.SAVE_BATTERY, value ? 1 : 0);
    }

    public static bool ShowFrameRate
    {
        get => Store.GetInt(PrefKeys.SHOW_FRAME_RATE, 0) > 0;
        set => Store.SetInt(PrefKeys.SHOW_FRAME_RATE, value ? 1 : 0);
    }

    /// <summary>The interface language; the device's language until the player picks one.</summary>
    public static SystemLanguage Language
    {
        get => (SystemLanguage)Store.GetInt(PrefKeys.LANGUAGE, (int)DeviceLanguage.Current);
        set
        {
            if (value == Language)
                return;
            Store.SetInt(PrefKeys.LANGUAGE, (int)value);
            Listening?.LanguageChanged?.Invoke(value);
        }
    }

    public static bool VibroEnabled
    {
        get => Store.GetInt(PrefKeys.VIBRO_ENABLED, 1) > 0;
        set => Store.SetInt(PrefKeys.VIBRO_ENABLED, value ? 1 : 0);
    }

    public static int CurrLevelPack
    {
        get => Store.GetInt(PrefKeys.CURR_LEVEL_PACK, 0);
        set => Store.SetInt(PrefKeys.CURR_LEVEL_PACK, value);
    }

    public static BallStyle BallStyle
    {
        get => (BallStyle)Store.GetInt(PrefKeys.BALL_STYLE, 0);
        set
        {
            Store.SetInt(PrefKeys.BALL_STYLE, (int)value);
            Listening?.BallStyleChanged?.Invoke(value);
        }
    }

    /// <summary>The highest total score known; it only ever rises.</summary>
    public static int LastTotalScore
    {
        get => Store.GetInt(PrefKeys.LAST_TOTAL_SCORE, 0);
        set
        {
            if (value > LastTotalScore)
                Store.SetInt(PrefKeys.LAST_TOTAL_SCORE, value);
        }
    }

    public static int DailyBonusDay
    {
        get => Store.GetInt(PrefKeys.DAILY_BONUS_DAY, 0);
        set => Store.SetInt(PrefKeys.DAILY_BONUS_DAY, value);
    }

    public static GameDifficult Difficult
    {
        get => (GameDifficult)Store.GetInt(PrefKeys.GAME_DIFFICULT, 0);
        set => Store.SetInt(PrefKeys.GAME_DIFFICULT, (int)value);
    }

    /// <summary>The text size's place in <see cref="UiSettings.TextScales"/>; a stored place outside them reads as the nearest.</summary>
    public static int TextSize
    {
        get => Math.Clamp(Store.GetInt(PrefKeys.TEXT_SIZE, 0), 0, UiSettings.TextScales.Count - 1);
        set => Store.SetInt(PrefKeys.TEXT_SIZE, Math.Clamp(value, 0, UiSettings.TextScales.Count - 1));
    }

    /// <summary>Less motion on screen: no shake, fewer particles. The picture only: play is the same.</summary>
    public static bool ReducedMotion
    {
        get => Store.GetInt(PrefKeys.REDUCED_MOTION, 0) == 1;
        set => Store.SetInt(PrefKeys.REDUCED_MOTION, value ? 1 : 0);
    }

    /// <summary>The volume of the sound effects, in whole percent 0..100; the mute switch still silences everything.</summary>
    public static int EffectsVolume
    {
        get => Math.Clamp(Store.GetInt(PrefKeys.EFFECTS_VOLUME, MAX_VOLUME), 0, MAX_VOLUME);
        set => Store.SetInt(PrefKeys.EFFECTS_VOLUME, Math.Clamp(value, 0, MAX_VOLUME));
    }

    /// <summary>The volume of the music, in whole percent 0..100.</summary>
    public static int MusicVolume
    {
        get => Math.Clamp(Store.GetInt(PrefKeys.MUSIC_VOLUME, MAX_VOLUME), 0, MAX_VOLUME);
        set => Store.SetInt(PrefKeys.MUSIC_VOLUME, Math.Clamp(value, 0, MAX_VOLUME));
    }

    private static IPreferenceStore Store =>
        Scene.Current?.Preferences ?? throw new InvalidOperationException("There is no scene, so no preference store to read or write.");

    /// <summary>Remembers the pack that holds a level, so the level list opens on its page.</summary>
    public static void SetCurrentLevelPack(int levelNum) => CurrLevelPack = PackOfLevel(levelNum);

    /// <summary>
    /// The pack that holds a level: levels 1 to 15 are pack 0, 16 to 30 pack 1, and so on up to
    /// pack 39; numbers outside the levels land on the nearest pack.
    /// </summary>
    public static int PackOfLevel(int levelNum) =>
        Math.Clamp((Math.Max(levelNum, 1) - 1) / PACK_LEVELS, 0, LEVEL_PACKS - 1);

    public static int GetLevelBestScore(int levelNum) => Store.GetInt(PrefKeys.LevelBest(levelNum), 0);

    /// <summary>Stores a better score and tells the listeners; an equal or lower one changes nothing.</summary>
    public static void SetLevelBestScore(int levelNum, int bestScore)
    {
        if (GetLevelBestScore(levelNum) >= bestScore)
            return;
        Store.SetInt(PrefKeys.LevelBest(levelNum), bestScore);
        Listening?.LevelBestScoreChanged?.Invoke(levelNum, bestScore);
    }

    public static int GetLevelStars(int levelNum) => Store.GetInt(PrefKeys.LevelStars(levelNum), 0);

    public static void SetLevelStars(int levelNum, int starsCount)
    {
        if (starsCount > GetLevelStars(levelNum))
            Store.SetInt(PrefKeys.LevelStars(levelNum), starsCount);
    }

    /// <summary>Whether the player has been shown this ball's tip; a stored 1 says so.</summary>
    public static bool IsBallMet(BallType type) => Store.GetInt(PrefKeys.BallMet(type), 0) == 1;

    public static void SetBallMet(BallType type) => Store.SetInt(PrefKeys.BallMet(type), 1);

    /// <summary>
    /// The sum of the best scores of every level below the highest open one. Levels past the
    /// last one do not exist, so a stored maximum above it (from a leaderboard) adds nothing
    /// and cannot make the sum read the store millions of times.
    /// </summary>
    public static int GetTotalScore()
    {
        int end = TotalScoreLevels(MaxLevel);
        long total = 0;
        for (int k = 0; k < end; k++)
            total += GetLevelBestScore(k);
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    /// <summary>How many level numbers from 0 the total adds up for a highest open level of <paramref name="maxLevel"/>.</summary>
    public static int TotalScoreLevels(int maxLevel) => Math.Clamp(maxLevel, 0, PACK_LEVELS * LEVEL_PACKS + 1);

    /// <summary>Stores a local date and time as "year:month:day:hour:minute:second", whole seconds.</summary>
    public static void SaveDate(string key, DateTime date) =>
        Store.SetString(key, string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}:{4}:{5}",
            date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second));

    /// <summary>The stored date, or the minimum date when it is missing or not six parts of a valid date.</summary>
    public static DateTime GetDate(string key)
    {
        string text = Store.GetString(key, "");
        if (text.Length == 0)
            return DateTime.MinValue;
        string[] parts = text.Split(':');
        if (parts.Length != 6)
            return DateTime.MinValue;
        Span<int> v = stackalloc int[6];
        for (int i = 0; i < 6; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i]))
                return DateTime.MinValue;
        }
        bool valid = v[0] is >= 1 and <= 9999 && v[1] is >= 1 and <= 12 && v[2] >= 1 && v[2] <= DateTime.DaysInMonth(v[0], v[1])
            && v[3] is >= 0 and <= 23 && v[4] is >= 0 and <= 59 && v[5] is >= 0 and <= 59;
        return valid ? new DateTime(v[0], v[1], v[2], v[3], v[4], v[5], DateTimeKind.Unspecified) : DateTime.MinValue;
    }

    // The first time the object becomes active: the development wipe, then the coin top-up.
    protected override void Awake()
    {
        if (ClearData)
            Store.DeleteAll();
        if (Coins < StartGems)
            Coins = StartGems;
    }
}
