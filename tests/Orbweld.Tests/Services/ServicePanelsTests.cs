/*
 * Drives the sign-in, leaderboard, age and settings panels of a headless scene by calling their
 * press handlers directly. Start builds the scene over a preference store and a score table, and a
 * test that needs a later launch calls it again with the same two. Panels open and close over
 * several frames, so the tests run frames between a request and the press that answers it. The
 * managers are reached through static instances, which are read again after a second start.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class ServicePanelsTests
{
    /// <summary>
    /// A store or table left out is replaced by a fresh empty one, so a test passes its own when it
    /// must prepare data or carry it into a second start.
    /// </summary>
    private static (HeadlessHost Host, PlayGameServiceManager Services) Start(IPreferenceStore? store = null, IScoreTable? table = null)
    {
        var host = new HeadlessHost(seed: 3);
        host.Scene.Preferences = store ?? new InMemoryPreferenceStore();
        host.Scene.Scores = table ?? new InMemoryScoreTable();
        // The store and table have to be in place before the build, because the game's objects
        // read their saved language, sign-in and scores from the scene.
        GameScene.Build(host.Scene);
        host.Frames(2);
        return (host, PlayGameServiceManager.i!);
    }

    private static ProfileMenu Profiles(HeadlessHost host) => host.Scene.FindFirstObjectOfType<ProfileMenu>()!;

    [Theory]
    [InlineData(SystemLanguage.English, "Player 1")]
    [InlineData(SystemLanguage.Russian, "Игрок 1")]
    public void Signing_in_opens_the_profile_panel_and_a_new_player_gets_a_free_name_in_their_language(SystemLanguage language, string name)
    {
        var store = new InMemoryPreferenceStore();
        // The language is saved before the scene starts, and the proposed name follows it: a
        // stored Russian gives "Игрок 1" where English gives "Player 1".
        store.SetInt(PrefKeys.LANGUAGE, (int)language);
        var (host, services) = Start(store);
        services.Authenticate();
        // Forty frames are enough for the panel to finish opening; after five, a press on it is
        // still refused.
        host.Frames(40);
        var panel = Profiles(host);
        Assert.Equal(name, panel.TypedName);

        panel.OnCreatePressed();
        host.Frames(40);
        Assert.True(services.Authenticated);
        Assert.Equal(name, services.PlayerName);
        Assert.Null(host.Scene.FindFirstObjectOfType<ProfileMenu>());
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void A_press_while_the_panel_still_opens_waits_for_the_next_one()
    {
        var (host, services) = Start();
        services.Authenticate();
        host.Frames(5);
        // The refused press returns false and leaves the panel in place, so the same press
        // succeeds once the opening has ended.
        Assert.False(Profiles(host).OnCreatePressed());
        Assert.False(services.Authenticated);
        host.Frames(40);
        Assert.True(Profiles(host).OnCreatePressed());
        Assert.True(services.Authenticated);
    }

    [Fact]
    public void Typed_keys_make_the_name_and_a_name_the_rules_refuse_keeps_the_panel_open()
    {
        var (host, services) = Start();
        services.Authenticate();
        host.Frames(40);
        var panel = Profiles(host);
        // The panel opens with a proposed name already typed, which would otherwise stand in front
        // of the keys sent next.
        panel.TypedName = "";
        host.Type("Ж");
        host.Frames(1);
        // The single letter "Ж" is refused, while the two letters "Жn" are accepted below.
        Assert.False(panel.OnCreatePressed());
        Assert.False(services.Authenticated);

        // The name goes from "Ж" to "Жe", the line break adds nothing, Backspace returns it to "Ж"
        // and 'n' makes "Жn". Had the line break been kept, Backspace would have removed that
        // instead and left "Жen".
        panel.TypeCharacter('e');
        panel.TypeCharacter('\n');
        panel.Backspace();
        panel.TypeCharacter('n');
        Assert.Equal("Жn", panel.TypedName);
        Assert.True(panel.OnCreatePressed());
        Assert.Equal("Жn", services.PlayerName);
    }

    [Fact]
    public void A_second_profile_is_picked_from_the_list_and_cancelling_signs_nobody_in()
    {
        var store = new InMemoryPreferenceStore();
        var table = new InMemoryScoreTable();
        table.AddProfile("Ann");
        table.AddProfile("Bob");
        var (host, services) = Start(store, table);
        services.Authenticate();
        host.Frames(40);
        Profiles(host).OnCancelPressed();
        host.Frames(40);
        Assert.False(services.Authenticated);

        services.Authenticate();
        host.Frames(40);
        var panel = Profiles(host);
        Assert.Equal(["Ann", "Bob"], panel.Profiles);
        // There are four labels whatever the number of profiles, and those without a profile are
        // blank.
        Assert.Equal(["Ann", "Bob", "", ""], panel.ProfileLabels.Select(l => l!.Text));
        // The index counts from zero in the order of the list, so 1 is Bob.
        panel.OnProfilePressed(1);
        Assert.Equal("Bob", services.PlayerName);
    }

    [Fact]
    public void The_boards_screen_shows_one_board_at_a_time_and_goes_round_them()
    {
        var table = new InMemoryScoreTable();
        table.AddProfile("Zed");
        // Zed's 40 goes straight into the table, so the player who signs in and reports level 12
        // must come second on that board.
        table.SubmitBest(LeaderboardIds.MAX_LEVEL, "Zed", 40);
        var (host, services) = Start(table: table);
        services.Authenticate();
        host.Frames(40);
        Profiles(host).OnCreatePressed();
        services.ReportLevel(12);
        services.ShowLeaderboard();
        host.Frames(40);
        var screen = host.Scene.FindFirstObjectOfType<LeaderboardMenu>()!;

        // The first board is still empty because both results belong to the level board, which is
        // the next one.
        Assert.Equal(LeaderboardMenu.EMPTY_TEXT, screen.RowsText!.Text);
        Assert.Equal([true, false, false], screen.BoardTitles.Select(t => t!.ActiveSelf));
        screen.OnNextPressed();
        Assert.Equal("1. Zed  40\n▶ 2. Player 2  12", screen.RowsText.Text);
        screen.OnNextPressed();
        // With three boards, the third press goes from index 2 back to 0.
        screen.OnNextPressed();
        Assert.Equal(0, screen.Board);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void The_first_start_offers_the_sign_in_whose_OK_asks_for_a_profile_and_the_next_start_signs_in_silently()
    {
        var store = new InMemoryPreferenceStore();
        var table = new InMemoryScoreTable();
        var (host, services) = Start(store, table);
        host.Frames(40);
        var ui = UIManager.i!;
        Assert.True(ui.LoginMenu!.Active);

        ui.LoginMenu.OnOkPressed();
        host.Frames(40);
        // The daily bonus is already active while the profile panel still waits for its answer.
        Assert.True(ui.DailyBonus!.Active);
        Profiles(host).OnCreatePressed();
        host.Frames(40);
        Assert.True(services.Authenticated);
        Assert.True(PlayGameServiceManager.IsSignetIn);

        // Sharing the store and table makes this a second launch by the same player: the saved
        // sign-in is taken up without the offer or the profile panel.
        var (again, resumed) = Start(store, table);
        again.Frames(40);
        Assert.True(resumed.Authenticated);
        Assert.Equal("Player 1", resumed.PlayerName);
        Assert.False(UIManager.i!.LoginMenu!.Active);
        Assert.Null(again.Scene.FindFirstObjectOfType<ProfileMenu>());
    }

    [Fact]
    public void A_cancelled_offer_is_not_made_again_and_nobody_is_signed_in_until_asked()
    {
        var store = new InMemoryPreferenceStore();
        var (host, services) = Start(store);
        host.Frames(40);
        UIManager.i!.LoginMenu!.OnCancelPressed();
        host.Frames(40);
        Assert.True(UIManager.i.DailyBonus!.Active);
        Assert.False(services.Authenticated);

        // The refusal is kept in the store, so the second launch neither repeats the offer nor
        // signs in.
        var (again, resumed) = Start(store);
        again.Frames(40);
        Assert.False(UIManager.i!.LoginMenu!.Active);
        Assert.False(resumed.Authenticated);
        Assert.Null(again.Scene.FindFirstObjectOfType<ProfileMenu>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_age_question_opens_once_and_closing_it_remembers(bool shownBefore, bool opens)
    {
        var store = new InMemoryPreferenceStore();
        if (shownBefore)
            store.SetInt(PrefKeys.AGE_POPUP_SHOWED, 1);
        var (host, _) = Start(store);
        var age = host.Scene.Objects.Select(o => o.GetComponent<AgeCheckingMenu>()).First(m => m is not null)!;
        Assert.Equal(opens, age.Show());
        host.Frames(40);
        // When the popup was shown before, Show returned false and there is nothing to hide; the
        // flag checked below then comes from the store alone.
        if (opens)
            Assert.True(age.Hide());
        host.Frames(40);
        Assert.True(age.AgePopupShowed);
        Assert.False(age.Show());
    }

    [Fact]
    public void The_settings_panel_shows_the_ad_provider_and_a_press_chooses_the_next()
    {
        var (host, _) = Start();
        var settings = UIManager.i!.Settings!;
        settings.Active = true;
        host.Frames(2);
        var choice = host.Scene.FindFirstObjectOfType<AdProviderButton>()!;
        // One caption object exists for each provider and just the chosen one is active, so a
        // press moves the active state from the first to the second.
        Assert.Equal([true, false], choice.Captions.Select(c => c!.ActiveSelf));
        choice.OnPressed();
        Assert.Equal(HouseAdProvider.NAME, AdProviders.Setting);
        Assert.Equal([false, true], choice.Captions.Select(c => c!.ActiveSelf));
    }
}
