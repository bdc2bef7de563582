/*
 * Plays the main menu of the whole game scene on a headless host and checks which panels are up,
 * whether the game was asked to quit and what becomes of the stored sign-in flag. Each test builds
 * its own MenuWorld, settles it, sends a click, a control press or the back key, and settles
 * again, because panels take many frames to open and close. The sign-in tests pass in a
 * HeldSignIn, which gives its answer only when the test calls Answer, so the frames before and
 * after it can be checked apart.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class MainMenuTests
{
    [Fact]
    public void The_back_key_quits_only_when_the_main_menu_is_alone()
    {
        var world = new MenuWorld();
        world.Settle();
        world.Click(MenuWorld.Button(world.Ui.Main!, "SettingsButton"));
        world.Settle();
        Assert.True(world.Ui.Settings!.Active);

        world.Host.PressBack();
        world.Host.Frame();
        // The first press was spent on closing the settings, although the main menu lay active
        // beneath them.
        Assert.False(world.Scene.QuitRequested);
        world.Settle();
        Assert.False(world.Ui.Settings.Active);

        world.Host.PressBack();
        world.Host.Frame();
        Assert.True(world.Scene.QuitRequested);
        Assert.Contains(world.Scene.Log.Entries, e => e.Text == "Exit game pressed");
    }

    /// <summary>Quit asks first: "No" (where the focus starts) and the back key stay, "Yes" quits.</summary>
    [Fact]
    public void The_quit_button_asks_first_and_quits_on_yes_and_the_version_shows_under_the_menu()
    {
        var world = new MenuWorld();
        world.Settle();
        var main = world.Ui.Main!;
        Assert.Equal("v." + GameVersion.Application, main.GameVersion!.Text);

        world.Click(MenuWorld.Button(main, "QuitButton"));
        world.Settle();
        Assert.False(world.Scene.QuitRequested);
        Assert.True(main.Confirm!.Active);
        world.Press(MenuWorld.Confirm);
        world.Settle();
        Assert.False(world.Scene.QuitRequested);
        Assert.False(main.Confirm.Active);

        world.Click(MenuWorld.Button(main, "QuitButton"));
        world.Settle();
        world.Host.PressBack();
        world.Host.Frame();
        world.Settle();
        Assert.False(world.Scene.QuitRequested);
        // Comparing the whole list shows that the question closed and that nothing else opened in
        // its place.
        Assert.Equal([main], world.Ui.GetActivePanels());

        world.Click(MenuWorld.Button(main, "QuitButton"));
        world.Settle();
        // No settling follows: the quit has to be requested within the two frames that Click
        // itself runs.
        world.Click(MenuWorld.Button(main.Confirm, "YesButton"));
        Assert.True(world.Scene.QuitRequested);
    }

    [Theory]
    [InlineData("PlayButton", nameof(UIManager.LevelList), false)]
    [InlineData("EndlessButton", nameof(UIManager.Gameplay), true)]
    public void Play_opens_the_level_list_and_endless_the_endless_game(string button, string panel, bool endless)
    {
        var world = new MenuWorld();
        world.Settle();

        world.Click(MenuWorld.Button(world.Ui.Main!, button));
        world.Settle();

        // Attribute arguments must be constants, so a row names its panel and reflection fetches
        // it. GetField finds public fields only; turning one of these into a property would give
        // null here and throw.
        var shown = (Menu)typeof(UIManager).GetField(panel)!.GetValue(world.Ui)!;
        Assert.True(shown.Active);
        Assert.False(world.Ui.Main!.Active);
        Assert.Equal(endless, Balls.EndlessMode);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Theory]
    [InlineData("SettingsButton", nameof(UIManager.Settings))]
    [InlineData("InfoButton", nameof(UIManager.Info))]
    [InlineData("LanguageButton", nameof(UIManager.LanguageMenu))]
    public void A_menu_button_opens_its_panel_over_the_menu_and_back_closes_it(string button, string panel)
    {
        var world = new MenuWorld();
        world.Settle();

        world.Click(MenuWorld.Button(world.Ui.Main!, button));
        world.Settle();
        var shown = (Menu)typeof(UIManager).GetField(panel)!.GetValue(world.Ui)!;
        Assert.True(shown.Active);
        // Unlike the level list or the game, these panels lie over the menu, which stays active.
        Assert.True(world.Ui.Main!.Active);

        world.Host.PressBack();
        world.Settle();
        Assert.False(shown.Active);
        Assert.False(world.Scene.QuitRequested);
    }

    [Fact]
    public void A_silent_sign_in_still_pending_at_start_keeps_the_stored_flag()
    {
        var services = new HeldSignIn();
        // MenuWorld stores the flag before it builds the scene and swaps the services in after the
        // build but before the first frame, so the start-up request reaches this object.
        var world = new MenuWorld(p => p.SetInt(PrefKeys.IS_SIGNET_IN, 1), services: services);
        world.Settle();
        Assert.Equal(1, services.SignInRequests);
        var main = world.Ui.Main!;

        // Many frames of the menu while the answer is awaited: the flag stays, so the next start signs in again.
        world.Host.Frames(120);
        Assert.True(PlayGameServiceManager.IsSignetIn);
        // The buttons follow the actual sign-in state, not the stored flag: the flag is 1 here,
        // yet sign-in is still the button on offer.
        Assert.True(main.SignInBtn!.ActiveSelf);
        Assert.False(main.SignOutBtn!.ActiveSelf);

        services.Answer(true);
        world.Host.Frame();
        Assert.True(PlayGameServiceManager.IsSignetIn);
        Assert.False(main.SignInBtn.ActiveSelf);
        Assert.True(main.SignOutBtn.ActiveSelf);
    }

    [Fact]
    public void A_failed_sign_in_clears_the_flag_once_and_the_flag_is_written_only_when_it_changes()
    {
        var services = new HeldSignIn();
        var world = new MenuWorld(p => p.SetInt(PrefKeys.IS_SIGNET_IN, 1), services: services);
        world.Settle();
        services.Answer(false);
        world.Host.Frame();
        Assert.False(PlayGameServiceManager.IsSignetIn);

        // A value written behind the menu's back stays until the state changes again.
        world.Scene.Preferences.SetInt(PrefKeys.IS_SIGNET_IN, 0);
        // Wrapped only after the failed answer has been handled, so the count covers just the 30
        // idle frames below.
        var writes = new CountingStore(world.Scene.Preferences);
        world.Scene.Preferences = writes;
        world.Host.Frames(30);
        Assert.Equal(0, writes.Writes(PrefKeys.IS_SIGNET_IN));
        Assert.True(world.Ui.Main!.SignInBtn!.ActiveSelf);
    }
}
