/*
 * Drives the tip card, the pause panel and the how-to-play panel through a simulated game and
 * checks what each shows, what is stored and when play is held. Each test builds its own
 * ScreenWorld over the levels from Levels, with ballsMet: false where cards are still due. Start
 * then opens a level and waits out the card's opening, and GotIt closes one card and waits for
 * what follows it. Balls.Active tells whether play runs, so the tests read it before and after a
 * card goes.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// The special balls' tips as a new player meets them: a card for each ball the player has not
/// met opens at the start of its level and holds play, once per ball, stored; the pause panel
/// opens the level's tips again; how to play lists the balls met.
/// </summary>
public sealed class BallTipTests
{
    /// <summary>Plain levels with anchors; the second also holds two bombs and a slider, the third bombs only.</summary>
    private static List<Level> Levels()
    {
        // The list is indexed from zero, so levels[1] is level 2 and levels[2] is level 3. Level 2
        // gives three cards, Anchor, Bomb and Slider, since its two bombs share one; level 3 gives
        // Anchor and Bomb.
        var levels = ScreenWorld.Plain(4);
        levels[1].SetBall(2, 2, BallType.Bomb);
        levels[1].SetBall(9, 2, BallType.Bomb);
        levels[1].SetBall(5, 3, BallType.Slider);
        levels[2].SetBall(4, 2, BallType.Bomb);
        return levels;
    }

    /// <summary>
    /// Takes num counted from one, so 2 reaches levels[1]. The last wait lets a card finish
    /// opening, so a caller can read Shown or press the button straight away.
    /// </summary>
    private static void Start(ScreenWorld world, int num)
    {
        world.Game.StartLevel(Orbweld_Engine.Levels.i!.levels, Orbweld_Engine.Levels.i.levels[num - 1]);
        world.Settle();
        world.Until(() => !world.Ui.BallTip!.IsInProcess);
    }

    /// <summary>
    /// Closes the card on show through its own button. Waiting for IsInProcess to end covers both
    /// outcomes, the next card coming up and the last one leaving, so Shown and Active are settled
    /// on return.
    /// </summary>
    private static void GotIt(ScreenWorld world)
    {
        world.Click(world.Ui.BallTip!, "GotItButton");
        world.Until(() => !world.Ui.BallTip!.IsInProcess);
    }

    [Fact]
    public void Each_new_ball_gets_its_card_once_in_the_order_met_and_play_waits_until_the_last_is_closed()
    {
        using var world = new ScreenWorld(Levels(), ballsMet: false);
        var tip = world.Ui.BallTip!;

        Start(world, 2);
        Assert.True(tip.IsOpen);
        Assert.True(tip.NewTitle!.ActiveSelf);
        Assert.False(tip.LevelTitle!.ActiveSelf);
        Assert.Equal(BallType.Anchor, tip.Shown);
        // The open card does not count among the active panels; the gameplay menu stays the only
        // one.
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
        // A second passes to show that play does not begin by itself under an open card.
        world.Seconds(1f);
        Assert.False(Balls.Active);
        // A press on the field is the card's, not the launcher's.
        int shots = world.Gun.Moves;
        world.Host.Tap(new System.Numerics.Vector2(360f, 1000f));
        world.Seconds(0.5f);
        Assert.Equal(shots, world.Gun.Moves);

        GotIt(world);
        Assert.Equal(BallType.Bomb, tip.Shown);
        Assert.False(Balls.Active);
        GotIt(world);
        Assert.Equal(BallType.Slider, tip.Shown);
        GotIt(world);
        Assert.False(tip.Active);
        Assert.True(Balls.Active);
        // The key ends in the number of the ball's type. Chain is not on this level, so its 0
        // shows that only the balls whose cards were closed are marked.
        foreach (var (type, stored) in new[] { (BallType.Anchor, 1), (BallType.Bomb, 1), (BallType.Slider, 1), (BallType.Chain, 0) })
            Assert.Equal(stored, world.Scene.Preferences.GetInt("ball_met_" + (int)type, 0));

        // Met once, never again: not on a restart, not on a level of the same balls.
        world.Ui.Gameplay!.OnRestartPressed();
        world.Settle();
        // A card opening after the restart would hold play, and this wait would not be met.
        world.Until(() => Balls.Active);
        Assert.False(tip.Active);
        Start(world, 3);
        world.Until(() => Balls.Active);
        Assert.False(tip.Active);
    }

    [Fact]
    public void A_level_with_one_new_ball_among_met_ones_shows_only_the_new_one_and_the_back_key_closes_it_without_pausing()
    {
        using var world = new ScreenWorld(Levels(), ballsMet: false);
        // Level 3 holds anchors and bombs; with the anchor marked as met, the bomb's card is the
        // only one due.
        GameData.SetBallMet(BallType.Anchor);
        Start(world, 3);
        var tip = world.Ui.BallTip!;
        Assert.Equal(BallType.Bomb, tip.Shown);

        // The key must be used up by the card: if it also reached the game, the pause panel would
        // be open below.
        world.Back();
        world.Until(() => !tip.Active);
        Assert.False(world.Ui.Pause!.Active);
        Assert.True(Balls.Active);
    }

    [Fact]
    public void The_pause_panel_opens_every_tip_of_the_level_again_and_play_waits_for_the_card()
    {
        // The balls count as met here, so no card opens with the level and the one seen later can
        // only come from the pause panel.
        using var world = new ScreenWorld(Levels());
        Start(world, 2);
        world.Until(() => Balls.Active);
        var tip = world.Ui.BallTip!;
        Assert.False(tip.Active);

        world.Back();
        world.Settle();
        world.Click(world.Ui.Pause!, "TipsButton");
        world.Settle();
        world.Until(() => !tip.IsInProcess);
        Assert.False(world.Ui.Pause!.Active);
        Assert.True(tip.IsOpen);
        Assert.True(tip.LevelTitle!.ActiveSelf);
        Assert.Equal(BallType.Anchor, tip.Shown);
        // Time runs at its normal rate again while the balls stay inactive, so it is the card that
        // holds play, not a stopped clock left over from the pause.
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.False(Balls.Active);
        // The cards come in the same order as for a new player, three presses for level 2,
        // although each ball is already stored as met.
        GotIt(world);
        GotIt(world);
        Assert.Equal(BallType.Slider, tip.Shown);
        GotIt(world);
        Assert.False(tip.Active);
        Assert.True(Balls.Active);
    }

    [Fact]
    public void A_pause_over_an_open_tip_keeps_play_still_after_resuming_until_the_tip_is_closed()
    {
        using var world = new ScreenWorld(Levels(), ballsMet: false);
        Start(world, 3);
        var tip = world.Ui.BallTip!;
        Assert.True(tip.IsOpen);
        // As when the window loses its focus.
        world.Ui.Pause!.Show();
        world.Settle();
        world.Click(world.Ui.Pause, "ResumeButton");
        world.Settle();
        Assert.True(tip.IsOpen);
        // Resuming ends only the pause's hold on play; the card's own hold lasts until both of
        // level 3's cards are closed.
        Assert.False(Balls.Active);
        GotIt(world);
        GotIt(world);
        Assert.True(Balls.Active);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_pause_panel_offers_the_tips_of_a_level_and_none_in_the_endless_game(bool endless, bool offered)
    {
        using var world = new ScreenWorld(Levels());
        if (endless)
            world.Game.StartEndless(newBoard: true);
        else
            Start(world, 2);
        world.Until(() => Balls.Active);
        world.Back();
        world.Settle();
        Assert.Equal(offered, world.Ui.Pause!.TipsBtn!.ActiveSelf);
    }

    [Fact]
    public void How_to_play_lists_the_balls_met_with_their_pictures_a_page_at_a_time()
    {
        using var world = new ScreenWorld(Levels(), ballsMet: false);
        // Past the first start's offers, on the main menu.
        world.Ui.LoginMenu!.Active = false;
        world.Ui.DailyBonus!.Active = false;
        var info = world.Ui.Info!;
        info.Show();
        world.Settle();
        Assert.Empty(info.ShownTips);
        Assert.True(info.NoneMet!.ActiveSelf);
        Assert.False(info.PageButton!.ActiveSelf);
        info.Hide();
        world.Settle();

        // Two more than a page holds, so the first page is full and the second shows the remaining
        // two.
        var met = BallTips.All.Take(InfoPanelTemplate.PAGE_TIPS + 2).Select(t => t.Type).ToList();
        met.ForEach(GameData.SetBallMet);
        info.Show();
        world.Settle();
        Assert.Equal(met.Take(InfoPanelTemplate.PAGE_TIPS), info.ShownTips);
        Assert.False(info.NoneMet.ActiveSelf);
        var bomb = info.Tips[BallType.Bomb];
        Assert.Equal("ball-bomb", bomb.GetComponentInChildren<UISprite>(true)!.Sprite);
        world.Click(info, "NextPageButton");
        Assert.Equal(met.Skip(InfoPanelTemplate.PAGE_TIPS), info.ShownTips);
        // There is no third page, so the button leads from the last page back to the first.
        world.Click(info, "NextPageButton");
        Assert.Equal(met.Take(InfoPanelTemplate.PAGE_TIPS), info.ShownTips);
    }

    [Fact]
    public void Every_special_ball_a_level_can_hold_has_a_tip_with_its_own_picture()
    {
        // The rocket has no template, so no level holds one.
        var special = Enum.GetValues<BallType>().Where(t => t is not (BallType.None or BallType.Simple or BallType.Rocket));
        // Both sides are sorted before they are compared, so the order of BallTips.All is free,
        // but a missing, extra or doubled type fails.
        Assert.Equal(special.Order(), BallTips.All.Select(t => t.Type).Order());
        Assert.Equal(BallTips.All.Count, BallTips.All.Select(t => t.Picture).Distinct().Count());
    }
}
