/*
 * Checks what GameData does to the stored coin balance when its object first wakes. Place builds
 * the object through a template, sets the designer fields and the coin listener while it is
 * asleep, then activates it, which runs the start-up. The tests seed the scene's preferences
 * before calling Place, then compare the static GameData values with the coin events collected in
 * the list.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class GameDataStartupTests
{
    private readonly Scene scene = new(seed: 9);
    private readonly List<(int Old, int New)> coinEvents = new();

    private void OnCoins(int oldValue, int newValue) => coinEvents.Add((oldValue, newValue));

    private GameData Place(int startGems = 999, bool clearData = false)
    {
        var template = new Template("GameData", s =>
        {
            // Built asleep so that the start-up's own coin event is heard.
            var o = s.CreateObject("GameData", active: false);
            var data = o.AddComponent<GameData>();
            data.StartGems = startGems;
            data.ClearData = clearData;
            data.CoinsCountChanged += OnCoins;
            o.SetActive(true);
            return o;
        });
        return scene.Instantiate(template, Vector3.Zero).GetComponent<GameData>()!;
    }

    /// <summary>
    /// The event carries the balance from before the top-up. With no stored balance that is 0, so
    /// the list holds (0, 999); 998 is the last value below the limit and still raises (998, 999).
    /// </summary>
    [Theory]
    [InlineData(null, 999, 0)]
    [InlineData(10, 999, 10)]
    [InlineData(998, 999, 998)]
    public void A_balance_below_the_start_gems_is_topped_up(int? stored, int expected, int oldInEvent)
    {
        if (stored is int s)
            scene.Preferences.SetInt("gems", s);

        Place();

        Assert.Equal(expected, GameData.Coins);
        Assert.Equal(new[] { (oldInEvent, expected) }, coinEvents);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(1500)]
    public void A_balance_at_or_above_the_start_gems_is_left_alone(int stored)
    {
        scene.Preferences.SetInt("gems", stored);
        Place();
        Assert.Equal(stored, GameData.Coins);
        Assert.Empty(coinEvents);
    }

    [Fact]
    public void The_designer_start_gems_are_used()
    {
        Place(startGems: 50);
        Assert.Equal(50, GameData.Coins);
    }

    /// <summary>
    /// The single event reads 0 to 999, not 5000 to 999, which shows that the wipe comes before the
    /// top-up. MaxLevel reads 1 because that is its value without a stored key.
    /// </summary>
    [Fact]
    public void Clear_data_wipes_every_key_then_tops_up()
    {
        var prefs = scene.Preferences;
        prefs.SetInt("gems", 5000);
        prefs.SetInt("max_level", 40);
        prefs.SetInt("IsSignetIn", 1);
        prefs.SetString("alarm", "2024:3:5:7:4:9");

        Place(clearData: true);

        Assert.Equal(999, GameData.Coins);
        Assert.Equal(1, GameData.MaxLevel);
        Assert.False(prefs.HasKey("IsSignetIn"));
        Assert.False(prefs.HasKey("alarm"));
        Assert.Equal(new[] { (0, 999) }, coinEvents);
    }

    [Fact]
    public void Start_up_waits_until_the_object_first_becomes_active_and_runs_once()
    {
        var o = scene.CreateObject("GameData", active: false);
        o.AddComponent<GameData>();
        Assert.Equal(0, GameData.Coins);

        o.SetActive(true);
        Assert.Equal(999, GameData.Coins);

        // 3 lies below the start gems, so a second start-up would lift it back to 999 and be
        // noticed.
        GameData.Coins = 3;
        o.SetActive(false);
        o.SetActive(true);
        scene.RunFrame(1f / 60f);
        Assert.Equal(3, GameData.Coins);
    }

    /// <summary>
    /// No object is placed here: reading GameData.i is what creates one.
    /// </summary>
    [Fact]
    public void A_game_data_made_on_demand_tops_up_with_its_defaults()
    {
        Assert.NotNull(GameData.i);
        Assert.Equal(999, GameData.Coins);
    }
}
