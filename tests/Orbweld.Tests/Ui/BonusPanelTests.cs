/*
 * Plays level 2 in a simulated game, opens the bonus panel and checks what a bonus click does to
 * the coins, the launcher's ball and the board. Opened does the common set-up; tests that care
 * about the moment of opening or closing press OnGetBonusPressed themselves. That one method both
 * opens and closes the panel, and Balls.Active shows whether the board waits. Some tests click
 * through the screen, others call OnClick directly to get past the button's disabled state or to
 * act within the same frame.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>Bonuses bought with coins: the price, the conversion of the loaded ball, and the panel's opening and closing.</summary>
public sealed class BonusPanelTests
{
    /// <summary>
    /// The coins are set before the panel opens, since its buttons show at opening whether they can
    /// be paid for. The 1.6 seconds let the panel finish opening. The caller owns the returned
    /// world and disposes of it.
    /// </summary>
    private static (ScreenWorld World, BonusPanel Panel) Opened(int coins = 1000)
    {
        var world = new ScreenWorld();
        world.Play(2);
        GameData.Coins = coins;
        var display = world.Ui.Gameplay!;
        display.OnGetBonusPressed();
        world.Seconds(1.6f);
        return (world, display.BonusPanel!);
    }

    /// <summary>
    /// Single fails the test if the panel has no button of the type, or more than one.
    /// </summary>
    private static T Bonus<T>(BonusPanel panel) where T : BonusButton => panel.Buttons.OfType<T>().Single();

    [Fact]
    public void A_bonus_turns_the_loaded_ball_into_its_type_for_its_price_and_the_board_plays_on()
    {
        var (world, panel) = Opened();
        using var _ = world;
        var brush = Bonus<BrushBonusButton>(panel);
        world.Click(world.Ui.Gameplay!, brush.SceneObject.Name);

        Assert.Equal(BallType.Brush, world.Gun.BallForShotType);
        Assert.Equal(1000 - brush.Cost, GameData.Coins);
        // The board plays on straight after the click, while the panel still needs part of the
        // next 0.6 seconds to close.
        Assert.True(Balls.Active);
        world.Seconds(0.6f);
        Assert.False(panel.Active);
    }

    [Fact]
    public void A_bonus_of_the_loaded_balls_own_type_costs_nothing_and_leaves_the_panel_open()
    {
        var (world, panel) = Opened();
        using var _ = world;
        // The launcher already holds a hammer ball, so there is nothing to convert: no coins go
        // and the panel does not begin to close.
        world.Gun.SetGunBallType(BallType.Hammer);
        Bonus<HammerBonusButton>(panel).OnClick();
        Assert.Equal(1000, GameData.Coins);
        Assert.True(panel.Active);
        Assert.False(panel.IsInProcess);
    }

    /// <summary>
    /// Each bonus is tried with its exact price and with one coin less. The prices come from
    /// UiSettings, so the cases follow a change of price.
    /// </summary>
    public static TheoryData<BallType, int, bool> AtThePrice => new()
    {
        { BallType.Brush, UiSettings.BRUSH_COST, true },
        { BallType.Brush, UiSettings.BRUSH_COST - 1, false },
        { BallType.Hammer, UiSettings.HAMMER_COST, true },
        { BallType.Hammer, UiSettings.HAMMER_COST - 1, false },
        { BallType.Lightning, UiSettings.LIGHTNING_COST, true },
        { BallType.Lightning, UiSettings.LIGHTNING_COST - 1, false },
    };

    /// <summary>Exactly the price buys a bonus and spends every coin; one coin short, the bonus is disabled and shows its inactive icon.</summary>
    [Theory]
    [MemberData(nameof(AtThePrice))]
    public void A_bonus_is_bought_with_exactly_its_price_and_not_one_coin_less(BallType bonus, int coins, bool affordable)
    {
        var (world, panel) = Opened(coins);
        using var _ = world;
        var button = panel.Buttons.Single(b => b.Bonus == bonus);
        Assert.Equal(affordable, button.GetComponent<UIButton>()!.Interactable);
        Assert.Equal(affordable, button.ActiveIconObj!.ActiveSelf);
        Assert.Equal(!affordable, button.InactiveIconObj!.ActiveSelf);
        Assert.Equal(button.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), button.costLabel!.Text);

        // Calling OnClick directly passes over the disabled UIButton, so the unaffordable rows
        // test the bonus's own check of the coins.
        button.OnClick();
        Assert.Equal(affordable ? 0 : coins, GameData.Coins);
        Assert.Equal(affordable ? bonus : BallType.Simple, world.Gun.BallForShotType);
    }

    [Fact]
    public void The_price_is_tested_again_at_the_click()
    {
        var (world, panel) = Opened();
        using var _ = world;
        // The panel opened with 1000 coins, so its buttons were set up as affordable; the click
        // has to go by the 10 coins held now.
        GameData.Coins = 10;
        Bonus<LightningBonusButton>(panel).OnClick();
        Assert.Equal(10, GameData.Coins);
        Assert.Equal(BallType.Simple, world.Gun.BallForShotType);
    }

    [Fact]
    public void Nothing_is_paid_when_the_launcher_holds_no_ball_to_convert()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        GameData.Coins = 1000;
        var display = world.Ui.Gameplay!;
        var hammer = Bonus<HammerBonusButton>(display.BonusPanel!);
        // Opening with no loaded ball refreshes every button's preview, the hammer's too.
        world.Gun.DestroyBalls();
        display.OnGetBonusPressed();
        world.Frames(1);
        Assert.True(display.BonusPanel!.Active);
        // The player has coins enough for either bonus, so only the empty launcher can be the
        // reason that nothing is taken.
        hammer.OnClick();
        Bonus<BrushBonusButton>(display.BonusPanel).OnClick();
        Assert.Equal(1000, GameData.Coins);
    }

    [Fact]
    public void A_second_bonus_clicked_while_the_panel_closes_is_not_paid()
    {
        var (world, panel) = Opened();
        using var _ = world;
        var brush = Bonus<BrushBonusButton>(panel);
        var hammer = Bonus<HammerBonusButton>(panel);
        brush.OnClick();
        // Closing is set by the first click itself. No frame runs before the second, which finds
        // the panel still there and coins enough to pay.
        Assert.True(panel.Closing);
        hammer.OnClick();
        Assert.Equal(1000 - brush.Cost, GameData.Coins);
        Assert.Equal(BallType.Brush, world.Gun.BallForShotType);
    }

    [Fact]
    public void The_board_waits_only_while_the_panel_is_open_a_refused_open_or_close_changes_nothing()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;

        display.OnGetBonusPressed();
        Assert.False(Balls.Active);
        // This press comes while the panel is still opening and is refused; it must not release
        // the board.
        display.OnGetBonusPressed();
        Assert.False(Balls.Active);
        Assert.True(display.BonusPanel!.Active);

        world.Seconds(0.6f);
        // With the panel fully open, the press closes it and the board plays at once, before the
        // panel has gone.
        display.OnGetBonusPressed();
        Assert.True(Balls.Active);
        // A press during the closing is refused as well; if it stopped the board, no open panel
        // would be left to release it.
        display.OnGetBonusPressed();
        Assert.True(Balls.Active);
        world.Seconds(0.6f);
        Assert.False(display.BonusPanel.Active);
    }

    [Fact]
    public void The_previews_take_the_loaded_balls_colour()
    {
        var (world, panel) = Opened();
        using var _ = world;
        // RealColor is read from the ball in the launcher, so the test holds whichever colour was
        // loaded.
        var colour = world.Gun.BallForShot!.RealColor;
        Assert.Equal(colour, Bonus<BrushBonusButton>(panel).GlowSprite!.Color);
        Assert.Equal(colour, Bonus<HammerBonusButton>(panel).BonusRenderer!.Color);
        Assert.Equal(colour, Bonus<LightningBonusButton>(panel).SphereMesh!.Color);
    }
}
