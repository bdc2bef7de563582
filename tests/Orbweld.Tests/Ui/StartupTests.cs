/*
 * Starts the whole game in a ScreenWorld and checks which panels greet the player, what they
 * block, and how leaderboard values merge into stored progress. The sign-in offer and then the
 * daily bonus lie over the main menu, so a test that needs the menu's own buttons presses back
 * twice, settling after each press. Results are read from ActivePanels, the focus or GameData.
 * Disposing the world asserts that the scene counted no errors, so each test checks that as well.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>What a player meets at start, and the shell's wiring of the stored switches and the leaderboards' progress.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// The expected names follow the order of Ui.AllPanels, not the order in which the panels
    /// opened. Leaving the offer with the back key must not sign the player in.
    /// </summary>
    [Fact]
    public void The_first_start_offers_the_sign_in_over_the_main_menu_and_each_back_press_leads_on_to_it()
    {
        using var world = new ScreenWorld();
        world.Settle();
        Assert.Equal(["MainMenu", "LoginMenu"], world.ActivePanels());

        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu", "DailyBonus"], world.ActivePanels());

        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
        Assert.False(PlayGameServiceManager.i!.Authenticated);
    }

    /// <summary>
    /// "Follow us" shows beside the offer and the top of "Play" above it: neither takes a click,
    /// and the keys and the pad (which work the same focus) reach only the offer's own buttons.
    /// </summary>
    [Fact]
    public void The_sign_in_offer_keeps_the_menu_beside_and_under_it_from_the_pointer_keys_and_pad()
    {
        using var world = new ScreenWorld();
        world.Settle();
        var main = world.Ui.Main!;
        var pressed = new List<string>();
        // Each handler captures its own name, so the list tells which covered button let a press
        // through.
        foreach (var name in new[] { "FacebookButton", "PlayButton", "QuitButton" })
            world.Button(main, name).Clicked += () => pressed.Add(name);
        Assert.True(world.Button(main, "PlayButton").TryGetScreenRect(out var play, out var playSize));
        Assert.True(world.Button(main, "FacebookButton").TryGetScreenRect(out var follow, out _));
        var offer = world.Ui.LoginMenu!;
        Assert.True(ScreenWorld.Find(offer.SceneObject, "Card")!.GetComponent<UISprite>()!.TryGetScreenRect(out var card, out var cardSize));
        // Y grows upwards. The point tapped lies 0.4 of the button's height above its centre, just
        // inside the top edge at 0.5, and must clear the card's top. Without these two checks a
        // layout change could put the taps on the offer itself, and they would prove nothing.
        Assert.True(play.Y + playSize.Y * 0.4f > card.Y + cardSize.Y / 2f, "the top of Play is not clear of the offer here");
        Assert.True(follow.Y < card.Y - cardSize.Y / 2f, "Follow us is not clear of the offer here");

        world.Host.Tap(follow);
        world.Host.Tap(play + new Vector2(0f, playSize.Y * 0.4f));
        // Repeated steps down try to walk the focus off the offer and onto the menu below.
        for (int i = 0; i < 6; i++)
            world.Keys(new ControllerInput(0, -1, false, false, UIShortcut.None, 0f));

        Assert.Empty(pressed);
        Assert.Equal(["MainMenu", "LoginMenu"], world.ActivePanels());
        // Assert.All passes on an empty collection, so this check comes first to give the next one
        // meaning.
        Assert.NotEmpty(world.Scene.Render.Focus.Reachable);
        Assert.All(world.Scene.Render.Focus.Reachable, b => Assert.Same(offer, b.SceneObject.GetComponentInParent<LoginMenu>()));
    }

    /// <summary>
    /// Signed out, the boards button asks for a profile first; once it is made the player lands
    /// on the boards, which show the points the player made while signed out.
    /// </summary>
    [Fact]
    public void The_boards_button_signed_out_leads_through_a_new_profile_to_the_boards_with_the_players_points()
    {
        using var world = new ScreenWorld();
        world.Settle();
        world.Back();
        world.Settle();
        world.Back();
        world.Settle();
        // Set while still signed out, before any profile exists, so the boards can only get these
        // figures from the stored progress.
        GameData.LastTotalScore = 420;
        GameData.MaxLevel = 3;

        world.Click(world.Ui.Main!, "LeaderboardButton");
        // Settle alone would pass before the profile panel had appeared, so this waits until it
        // exists, is active and has finished opening.
        world.Until(() => world.Scene.FindFirstObjectOfType<ProfileMenu>() is { Active: true, IsInProcess: false });
        Assert.True(world.Scene.FindFirstObjectOfType<ProfileMenu>()!.OnCreatePressed());
        world.Settle();

        var boards = PlayGameServiceManager.i!.LeaderboardScreen!;
        Assert.True(boards.Active);
        // The space before the number keeps a longer one from matching: a line ending in 1420 does
        // not end in " 420". The player's line must also be marked and ranked first.
        Assert.Contains(boards.LinesOf(LeaderboardIds.TOTAL_SCORE), line => line.StartsWith("▶ 1.", StringComparison.Ordinal) && line.EndsWith(" 420", StringComparison.Ordinal));
        Assert.Contains(boards.LinesOf(LeaderboardIds.MAX_LEVEL), line => line.StartsWith("▶ 1.", StringComparison.Ordinal) && line.EndsWith(" 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// The start itself has already made the offer by the time the world settles, so a further Show
    /// must return false.
    /// </summary>
    [Fact]
    public void A_later_start_makes_no_second_offer()
    {
        using var world = new ScreenWorld();
        world.Settle();
        Assert.False(world.Ui.LoginMenu!.Show());
    }

    /// <summary>
    /// The larger value wins: 20 stored against 12 received stays 20, while 7 against 12 becomes
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(20, 12, 20)]
    [InlineData(7, 12, 12)]
    public void The_leaderboards_raise_the_stored_highest_level_and_never_lower_it(int stored, int received, int expected)
    {
        using var world = new ScreenWorld();
        GameData.MaxLevel = stored;
        GameManager.i!.MaxLevelInited(received);
        Assert.Equal(expected, GameData.MaxLevel);
    }

    /// <summary>
    /// The same rule for the score: 5000 stored outlasts 3000 received, and 1000 gives way to it.
    /// </summary>
    [Theory]
    [InlineData(5000, 3000, 5000)]
    [InlineData(1000, 3000, 3000)]
    public void The_leaderboards_raise_the_stored_total_score_and_never_lower_it(int stored, int received, int expected)
    {
        using var world = new ScreenWorld();
        GameData.LastTotalScore = stored;
        GameManager.i!.TotalScoreInited(received);
        Assert.Equal(expected, GameData.LastTotalScore);
    }

    [Fact]
    public void A_start_straight_into_a_level_has_no_offer_over_its_play()
    {
        // With the first frame held back, StartLevel runs before the start-up steps that would
        // open the offer. Index 1 is level 2, and Settle then runs the frames.
        using var world = new ScreenWorld(started: false);
        world.Game.StartLevel(Levels.i!.levels, Levels.i.levels[1]);
        world.Settle();
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
    }
}
