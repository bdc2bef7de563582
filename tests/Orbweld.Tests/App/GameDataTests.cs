/*
 * Pins down how GameData's static properties and methods map to keys in the scene's preference
 * store, and which writes raise events. The constructor wakes one GameData that tops up nothing
 * and hooks a handler to each event under test; the handlers add a line of text to one shared
 * list. Tests either seed raw values through Prefs and read them through GameData, or write
 * through GameData and inspect the raw key. The list then shows what was announced and in which
 * order.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class GameDataTests
{
    private readonly Scene scene = new(seed: 5);
    private readonly List<string> events = new();

    /// <summary>The store's events belong to the scene's data store: one that tops up nothing, so a fresh store stays fresh.</summary>
    public GameDataTests()
    {
        // The object stays asleep until StartGems is 0, because activation runs the start-up and
        // the default would store a balance of 999. The handlers are attached after activation, so
        // the list holds only what a test itself causes.
        var holder = scene.CreateObject("GameData", active: false);
        var data = holder.AddComponent<GameData>();
        data.StartGems = 0;
        holder.SetActive(true);
        data.CoinsCountChanged += OnCoins;
        data.LevelBestScoreChanged += OnLevelBest;
        data.BallStyleChanged += OnBallStyle;
        data.AccelStateChanged += OnAccel;
        data.AimStateChanged += OnAim;
        data.LanguageChanged += OnLanguage;
    }

    private IPreferenceStore Prefs => scene.Preferences;

    private void OnCoins(int oldValue, int newValue) => events.Add($"coins {oldValue}->{newValue}");

    private void OnLevelBest(int level, int best) => events.Add($"best {level}={best}");

    // The stored value at the moment of the event shows whether it was raised before or after storing.
    private void OnBallStyle(BallStyle style) => events.Add($"style {style}, stored {GameData.BallStyle}");

    private void OnAccel(bool value) => events.Add($"accel {value}, stored {GameData.AccelActive}");

    private void OnAim(bool value) => events.Add($"aim {value}, stored {GameData.AimActive}");

    private void OnLanguage(SystemLanguage language) => events.Add($"language {language}");

    /// <summary>
    /// The key checks come after all the reads, so a getter that wrote its default back to the
    /// store would be caught by them.
    /// </summary>
    [Fact]
    public void A_fresh_store_reads_the_defaults_and_reading_stores_nothing()
    {
        Assert.Equal(0, GameData.Coins);
        Assert.Equal(0, GameData.BestScore);
        Assert.Equal(1, GameData.MaxLevel);
        Assert.False(GameData.Muted);
        Assert.True(GameData.AccelActive);
        Assert.True(GameData.AimActive);
        Assert.False(GameData.SaveBattery);
        Assert.True(GameData.VibroEnabled);
        Assert.Equal(DeviceLanguage.Current, GameData.Language);
        Assert.Equal(0, GameData.CurrLevelPack);
        Assert.Equal(BallStyle.Simple, GameData.BallStyle);
        Assert.Equal(0, GameData.LastTotalScore);
        Assert.Equal(0, GameData.DailyBonusDay);
        Assert.Equal(GameDifficult.Easy, GameData.Difficult);
        Assert.Equal(0, GameData.GetLevelBestScore(3));
        Assert.Equal(0, GameData.GetLevelStars(3));
        Assert.Equal(DateTime.MinValue, GameData.GetDate(PrefKeys.ALARM));
        Assert.Equal(0, GameData.GetTotalScore());

        Assert.False(Prefs.HasKey(PrefKeys.GEMS));
        Assert.False(Prefs.HasKey(PrefKeys.LANGUAGE));
        Assert.Empty(events);
    }

    /// <summary>
    /// Each row gives the raw key, a write and the integer that must end up stored. The values
    /// differ from what a fresh store reads, for example false for AccelActive and 9 for MaxLevel,
    /// since a setter that ignores equal or lower values would otherwise store nothing. Keys are
    /// spelled out as text, so a change to a key name, which would orphan saved values, fails here.
    /// </summary>
    public static TheoryData<string, Action, int> Writes => new()
    {
        { "gems", () => GameData.Coins = 12, 12 },
        { "best", () => GameData.BestScore = 345, 345 },
        { "max_level", () => GameData.MaxLevel = 9, 9 },
        { "muted", () => GameData.Muted = true, 1 },
        { "AccelActive", () => GameData.AccelActive = false, 0 },
        { "AimActive", () => GameData.AimActive = false, 0 },
        { "SaveBattery", () => GameData.SaveBattery = true, 1 },
        { "Language", () => GameData.Language = (SystemLanguage)99, 99 },
        { "VibroEnabled", () => GameData.VibroEnabled = false, 0 },
        { "CurrLevelPack", () => GameData.CurrLevelPack = 7, 7 },
        { "BallStyle", () => GameData.BallStyle = BallStyle.ColorBlind, 1 },
        { "LastTotalScore", () => GameData.LastTotalScore = 5000, 5000 },
        { "daily_bonus_day", () => GameData.DailyBonusDay = 4, 4 },
        { "game_difficult", () => GameData.Difficult = GameDifficult.Hard, 2 },
        { "level_best_12", () => GameData.SetLevelBestScore(12, 800), 800 },
        { "level_stars_12", () => GameData.SetLevelStars(12, 3), 3 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_value_is_written_at_once_under_its_own_key(string key, Action write, int stored)
    {
        write();
        // The fallback int.MinValue is in no row, so a missing key cannot pass for a stored 0.
        Assert.Equal(stored, Prefs.GetInt(key, int.MinValue));
    }

    /// <summary>
    /// The switches do not share one rule. Muted and AccelActive are on only at exactly 1, so 2
    /// reads as off. VibroEnabled is on for positive numbers: 2 is on, 0 and -1 are off.
    /// SaveBattery also takes 2 as on. Folding them into one helper would change how existing
    /// values are read.
    /// </summary>
    [Theory]
    [InlineData("muted", 1, true)]
    [InlineData("muted", 2, false)]
    [InlineData("muted", -1, false)]
    [InlineData("AccelActive", 2, false)]
    [InlineData("AimActive", 0, false)]
    [InlineData("AimActive", 1, true)]
    [InlineData("VibroEnabled", 2, true)]
    [InlineData("VibroEnabled", 0, false)]
    [InlineData("VibroEnabled", -1, false)]
    [InlineData("SaveBattery", 2, true)]
    [InlineData("SaveBattery", 0, false)]
    public void Stored_switches_read_by_their_own_rule(string key, int stored, bool expected)
    {
        Prefs.SetInt(key, stored);
        bool read = key switch
        {
            "muted" => GameData.Muted,
            "AccelActive" => GameData.AccelActive,
            "AimActive" => GameData.AimActive,
            "VibroEnabled" => GameData.VibroEnabled,
            "SaveBattery" => GameData.SaveBattery,
            _ => throw new ArgumentException(key),
        };
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// A write counts only when it beats the value read now, and a missing key reads as 1 for
    /// max_level and 0 for LastTotalScore. Writing 5 over 7 keeps 7, and writing 8 gives 8.
    /// </summary>
    [Theory]
    [InlineData("max_level", 7, 5, 7)]
    [InlineData("max_level", 7, 7, 7)]
    [InlineData("max_level", 7, 8, 8)]
    [InlineData("max_level", null, 1, 1)]
    [InlineData("LastTotalScore", 1000, 900, 1000)]
    [InlineData("LastTotalScore", 1000, 1001, 1001)]
    [InlineData("LastTotalScore", null, -5, 0)]
    public void Max_level_and_last_total_score_never_go_down(string key, int? stored, int written, int expected)
    {
        if (stored is int s)
            Prefs.SetInt(key, s);
        if (key == "max_level")
            GameData.MaxLevel = written;
        else
            GameData.LastTotalScore = written;

        Assert.Equal(expected, key == "max_level" ? GameData.MaxLevel : GameData.LastTotalScore);
        // In the rows with nothing stored, the written value is not above the default (1 against
        // 1, -5 against 0), so the key must still be missing afterwards.
        Assert.Equal(stored is not null || written > expected, Prefs.HasKey(key));
    }

    /// <summary>
    /// Better means strictly greater. An equal score, 500 over 500, raises no event, and neither
    /// does 0 on a level without a score, because the missing score already reads as 0.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 500, false)]
    [InlineData(600, 500, 600, false)]
    [InlineData(499, 500, 500, true)]
    [InlineData(null, 500, 500, true)]
    [InlineData(null, 0, 0, false)]
    public void A_level_best_score_is_stored_and_announced_only_when_better(int? stored, int score, int expected, bool announced)
    {
        if (stored is int s)
            Prefs.SetInt("level_best_3", s);

        GameData.SetLevelBestScore(3, score);

        Assert.Equal(expected, GameData.GetLevelBestScore(3));
        Assert.Equal(announced ? new[] { $"best 3={score}" } : [], events);
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(null, 3, 3)]
    public void Level_stars_only_rise(int? stored, int stars, int expected)
    {
        if (stored is int s)
            Prefs.SetInt("level_stars_3", s);
        GameData.SetLevelStars(3, stars);
        Assert.Equal(expected, GameData.GetLevelStars(3));
        Assert.Empty(events);
    }

    /// <summary>
    /// A pack holds 15 levels counted from 1: levels 1 to 15 are pack 0, 16 to 30 pack 1, and 586
    /// to 600 the last pack, 39. The expected index is (level - 1) / 15 limited to 0 to 39, so 585
    /// gives 584 / 15 = 38 and 601 would give 40 but is held at 39. For int.MinValue a plain 32-bit
    /// subtraction would wrap to a huge positive number and end in pack 39 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(585, 38)]
    [InlineData(586, 39)]
    [InlineData(599, 39)]
    [InlineData(600, 39)]
    [InlineData(601, 39)]
    [InlineData(900, 39)]
    [InlineData(int.MaxValue, 39)]
    [InlineData(-1, 0)]
    [InlineData(-20, 0)]
    [InlineData(int.MinValue, 0)]
    public void The_current_pack_is_the_pack_that_holds_the_level_clamped_to_the_packs(int levelNum, int pack)
    {
        // 17 is the answer of no row, so a call that stored nothing would fail the test.
        Prefs.SetInt("CurrLevelPack", 17);
        GameData.SetCurrentLevelPack(levelNum);
        Assert.Equal(pack, Prefs.GetInt("CurrLevelPack", -1));
    }

    /// <summary>
    /// The text is year:month:day:hour:minute:second, with or without leading zeros. Anything else
    /// reads as DateTime.MinValue: five or seven parts, a part that is no number or overflows an
    /// int, or numbers that form no date, such as 30 February or hour 24. The row 1:1:1:0:0:0 is a
    /// valid date equal to that fallback, so a caller cannot tell the two apart.
    /// </summary>
    public static TheoryData<string?, DateTime> DateTexts => new()
    {
        { "2024:3:5:7:4:9", new DateTime(2024, 3, 5, 7, 4, 9) },
        { "1:1:1:0:0:0", DateTime.MinValue },
        { "9999:12:31:23:59:59", new DateTime(9999, 12, 31, 23, 59, 59) },
        { "2024:03:05:07:04:09", new DateTime(2024, 3, 5, 7, 4, 9) },
        { "2024:3:5:7:4", DateTime.MinValue },
        { "2024:3:5:7:4:9:0", DateTime.MinValue },
        { "2024:3:5:7:4:x", DateTime.MinValue },
        { "2024:3:5:7:4:", DateTime.MinValue },
        { "2024:3:5:7:4:99999999999", DateTime.MinValue },
        { "2024:2:30:0:0:0", DateTime.MinValue },
        { "2024:13:1:0:0:0", DateTime.MinValue },
        { "0:1:1:0:0:0", DateTime.MinValue },
        { "2024:3:5:24:0:0", DateTime.MinValue },
        { "2024:3:5:7:60:0", DateTime.MinValue },
        { "2024:3:5:7:4:-1", DateTime.MinValue },
        { "", DateTime.MinValue },
        { null, DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(DateTexts))]
    public void A_stored_date_reads_back_only_when_it_is_six_numbers_of_a_real_date(string? text, DateTime expected)
    {
        if (text is not null)
            Prefs.SetString("alarm", text);

        DateTime date = GameData.GetDate("alarm");

        Assert.Equal(expected, date);
        // DateTime equality compares ticks and ignores Kind, so the kind needs a check of its own.
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
    }

    [Fact]
    public void A_saved_date_is_plain_numbers_without_fractions_of_a_second()
    {
        // Both the 750 ms and the Local kind are lost on the way: the six numbers have no place
        // for them.
        GameData.SaveDate(PrefKeys.LAST_START_DATE, new DateTime(2024, 3, 5, 7, 4, 9, 750, DateTimeKind.Local));

        Assert.Equal("2024:3:5:7:4:9", Prefs.GetString("last_start_date"));
        Assert.Equal(new DateTime(2024, 3, 5, 7, 4, 9), GameData.GetDate(PrefKeys.LAST_START_DATE));
    }

    [Fact]
    public void Setting_the_language_it_already_has_stores_and_announces_nothing()
    {
        GameData.Language = DeviceLanguage.Current;
        Assert.False(Prefs.HasKey("Language"));
        Assert.Empty(events);

        // The second language must differ from the device's own, or the first assignment would
        // change nothing and raise no event. The repeated assignment then has to stay silent,
        // leaving one event in the list.
        var other = DeviceLanguage.Current == SystemLanguage.Russian ? SystemLanguage.French : SystemLanguage.Russian;
        GameData.Language = other;
        GameData.Language = other;

        Assert.Equal((int)other, Prefs.GetInt("Language", -1));
        Assert.Equal(new[] { $"language {other}" }, events);
    }

    [Fact]
    public void Codes_outside_the_known_ones_read_back_unchanged()
    {
        Prefs.SetInt("Language", 99);
        Prefs.SetInt("BallStyle", 7);
        Assert.Equal(99, (int)GameData.Language);
        Assert.Equal(7, (int)GameData.BallStyle);
    }

    /// <summary>
    /// Repeated writes of the same value still announce. The stored part of each line gives the
    /// order: the accel and aim events are raised before the value is stored, so the first handler
    /// call still reads the old True, while the style event comes after storing and reads the new
    /// style. A listener that reads the property back depends on this.
    /// </summary>
    [Fact]
    public void Switch_and_style_events_fire_on_every_write_in_their_order()
    {
        GameData.Coins = 5;
        GameData.Coins = 5;
        GameData.AccelActive = false;
        GameData.AccelActive = false;
        GameData.AimActive = false;
        GameData.BallStyle = BallStyle.ColorBlind;
        GameData.BallStyle = BallStyle.ColorBlind;

        Assert.Equal(new[]
        {
            "coins 0->5",
            "coins 5->5",
            "accel False, stored True",
            "accel False, stored False",
            "aim False, stored True",
            "style ColorBlind, stored ColorBlind",
            "style ColorBlind, stored ColorBlind",
        }, events);
    }

    [Fact]
    public void Plain_values_raise_no_event()
    {
        GameData.BestScore = 3;
        GameData.MaxLevel = 4;
        GameData.Muted = true;
        GameData.SaveBattery = true;
        GameData.VibroEnabled = false;
        GameData.CurrLevelPack = 2;
        GameData.LastTotalScore = 10;
        GameData.DailyBonusDay = 1;
        GameData.Difficult = GameDifficult.Normal;
        Assert.Empty(events);
    }

    /// <summary>
    /// The level at MaxLevel itself is left out. With MaxLevel 4 the sum is 100 + 200 + 300 = 600,
    /// although level 4 has a score; raising it to 5 adds the 400.
    /// </summary>
    [Fact]
    public void The_total_score_counts_every_level_below_the_highest_open_one()
    {
        GameData.SetLevelBestScore(1, 100);
        GameData.SetLevelBestScore(2, 200);
        GameData.SetLevelBestScore(3, 300);
        GameData.SetLevelBestScore(4, 400);
        GameData.MaxLevel = 4;
        Assert.Equal(600, GameData.GetTotalScore());

        GameData.MaxLevel = 5;
        Assert.Equal(1000, GameData.GetTotalScore());
    }

    /// <summary>
    /// Two scores of int.MaxValue would wrap to -2 in a 32-bit sum; the total has to stay at
    /// int.MaxValue. Level 600 is the last one counted, however high MaxLevel is.
    /// </summary>
    [Fact]
    public void The_total_score_stops_at_the_last_level_even_when_the_maximum_is_far_beyond()
    {
        GameData.SetLevelBestScore(600, int.MaxValue);
        GameData.SetLevelBestScore(601, 5);
        GameData.SetLevelBestScore(2, int.MaxValue);
        GameData.MaxLevel = int.MaxValue;

        Assert.Equal(int.MaxValue, GameData.GetTotalScore());

        Prefs.DeleteKey("level_best_2");
        Assert.Equal(int.MaxValue, GameData.GetTotalScore());
        // Only this step proves that level 601 is skipped. While the total sat at the cap its 5
        // points could have been hidden; now counting them would give 12 instead of 7.
        Prefs.SetInt("level_best_600", 7);
        Assert.Equal(7, GameData.GetTotalScore());
    }
}
