/*
 * Drives the game's screens through their buttons and checks what each press changes. The two
 * lists hold the data: a row names a screen, opens it on a given ButtonWalk and lists its presses
 * by button name. Press plays one row in a fixed order: Before, Open, Expect, the press itself,
 * then the check that Expect returned. OnlyWalkedButtonsShow goes the other way, from the buttons
 * found on the open screen back to the table. PressesOf and NamesOf turn the lists into theory
 * rows, which carry only names, so Find looks the screen up again. The private helpers build the
 * checks that several rows share.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// The walk's table: every screen, how a player reaches it, every button it shows and what each
/// press must do; and the two runs over it, each press on a fresh game by the pointer and by the
/// keys, and each screen checked to show no button the table does not know.
/// </summary>
public static class WalkScreens
{
    /// <summary>The screens around play.</summary>
    public static readonly IReadOnlyList<WalkScreen> Menus =
    [
        new("Login", w => w.LoginOffer(),
        [
            new("OkButton", w => () =>
            {
                // Accepting the offer does not sign in at once: the profile choice opens, and the
                // service stays in its authenticating state until a profile is picked.
                w.World.Settle();
                Assert.True(w.Profiles.Active);
                Assert.True(PlayGameServiceManager.i!.Authenticating);
            }),
            new("CancelButton", w => () =>
            {
                w.World.Settle();
                // Declining the login leads on to the daily bonus, so the two panels are checked
                // as a sequence.
                Assert.False(w.Ui.LoginMenu!.Active);
                Assert.True(w.Ui.DailyBonus!.Active);
            }),
        ]),
        new("DailyBonus", w => w.DailyBonus(),
        [
            // The day to collect; the days still to come show dimmed and take no press.
            new("Day1", PaysTheFirstDay, PointerOnly: true),
            new("CollectButton", PaysTheFirstDay),
        ]),
        new("MainMenu", w => w.MainMenu(),
        [
            new("PlayButton", w => () =>
            {
                w.World.Settle();
                Assert.Equal(["LevelListMenu"], w.World.ActivePanels());
            }),
            new("EndlessButton", w => () =>
            {
                // Play has to be reached before settling, because the press leaves the menu for a
                // running game.
                w.UntilPlaying();
                w.World.Settle();
                Assert.True(Balls.EndlessMode);
                Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
            }),
            new("SettingsButton", OpensOverTheMenu(w => w.Ui.Settings!)),
            new("InfoButton", OpensOverTheMenu(w => w.Ui.Info!)),
            new("LanguageButton", OpensOverTheMenu(w => w.Ui.LanguageMenu!)),
            new("LeaderboardButton", OpensOverTheMenu(w => w.Boards), Before: SignedIn),
            new("SignInButton", OpensOverTheMenu(w => w.Profiles)),
            // Signing out and quitting ask first; the question's own walk answers it.
            new("SignOutButton", w => () =>
            {
                w.World.Settle();
                Assert.True(w.Ui.Main!.Confirm!.Active);
                Assert.True(w.Ui.Main.Confirm.SignOutQuestion!.ActiveSelf);
                // The player is still signed in at this point: the button only raises the
                // question, and the Yes press of the SignOutQuestion screen is what signs out.
                Assert.True(PlayGameServiceManager.i!.Authenticated);
            }, Before: SignedIn),
            new("LikeButton", Opened("https://play.google.com/store/apps/details?id=" + ShareSettings.APPLICATION_ID)),
            new("FacebookButton", Opened(ShareSettings.SOCIAL_PAGE)),
            new("MoreGamesButton", Opened("https://play.google.com/store/apps/developer?id=" + ShareSettings.DEVELOPER_ID)),
            new("ShareButton", w => () =>
            {
                // Comparing with a one-item list also proves that the press copied just once. No
                // frame is run first, so the text and the toast must be there as soon as the press
                // returns.
                Assert.Equal([ShareSettings.PRODUCT_NAME + "\nhttps://play.google.com/store/apps/details?id=" + ShareSettings.APPLICATION_ID], w.Shell.Copied);
                Assert.Equal(ToastTexts.Copied.English, Toast.Of(w.Scene).Shown);
            }),
            new("CreateButton", w => () =>
            {
                w.World.Settle();
                Assert.Equal(["EditorMenu"], w.World.ActivePanels());
            }),
            new("QuitButton", w => () =>
            {
                w.World.Settle();
                Assert.True(w.Ui.Main!.Confirm!.QuitQuestion!.ActiveSelf);
                // Asking must not quit yet; only the Yes press of the QuitQuestion screen may set
                // this.
                Assert.False(w.Scene.QuitRequested);
            }),
        ]),
        new("SignOutQuestion", w => AskSignOut(w),
        [
            new("YesButton", w => () =>
            {
                // The menu shows the button that fits on its next frame.
                w.World.Frames(1);
                Assert.False(PlayGameServiceManager.i!.Authenticated);
                Assert.False(PlayGameServiceManager.IsSignetIn);
                Assert.True(w.Ui.Main!.SignInBtn!.ActiveSelf);
                Assert.False(w.Ui.Main.SignOutBtn!.ActiveSelf);
            }),
            new("NoButton", w => () =>
            {
                w.World.Settle();
                Assert.True(PlayGameServiceManager.i!.Authenticated);
                Assert.Equal(["MainMenu"], w.World.ActivePanels());
                Assert.False(w.Ui.Main!.Confirm!.Active);
            }),
        ]),
        new("QuitQuestion", w => AskQuit(w),
        [
            new("YesButton", w => () => Assert.True(w.Scene.QuitRequested)),
            new("NoButton", w => () =>
            {
                w.World.Settle();
                Assert.False(w.Scene.QuitRequested);
                Assert.False(w.Ui.Main!.Confirm!.Active);
            }),
        ]),
        EditorWalk.Screen,
        new("Info", w => w.FromMainMenu(w.Ui.Info!),
        [
            // Every ball has been met: the tips take more than a page.
            new("NextPageButton", w => () => Assert.Equal(BallTips.All[InfoPanelTemplate.PAGE_TIPS].Type, w.Ui.Info!.ShownTips.First())),
            new("GotItButton", ClosesTo(w => w.Ui.Info!, "MainMenu")),
        ]),
        new("Settings", w => w.FromMainMenu(w.Ui.Settings!),
        [
            new("SoundButton", Flips(() => GameData.Muted)),
            // The switches of a handheld device show only there.
            new("VibroButton", Flips(() => GameData.VibroEnabled), Before: Handheld),
            new("AccelerometerButton", Flips(() => GameData.AccelActive), Before: Handheld),
            new("AimButton", Flips(() => GameData.AimActive)),
            new("SaveBatteryButton", Flips(() => GameData.SaveBattery), Before: Handheld),
            new("BallStyleButton", Flips(() => GameData.BallStyle == BallStyle.ColorBlind)),
            new("NextStyleButton", StepsTheStylePicture(1), Before: w => w.Scene.Preferences.SetInt(PrefKeys.CURR_STYLE_INDEX, 0)),
            new("PrevStyleButton", StepsTheStylePicture(1), Before: w => w.Scene.Preferences.SetInt(PrefKeys.CURR_STYLE_INDEX, 0)),
            new("FullscreenButton", w => Flips(() => w.Scene.Screen.FullScreen)(w)),
            new("FrameRateButton", w =>
            {
                // The part outside the returned lambda runs on the open screen before the press,
                // so the old value is taken here and compared afterwards. Read inside the lambda,
                // it would already be the new one.
                bool was = GameData.ShowFrameRate;
                var counter = w.Scene.FindFirstObjectOfType<FPSCounter>()!;
                return () =>
                {
                    Assert.Equal(!was, GameData.ShowFrameRate);
                    // The stored setting and the counter on screen are checked separately, since a
                    // press could change one and leave the other behind.
                    Assert.Equal(!was, counter.Shown);
                };
            }),
            new("TextSizeButton", w => () =>
            {
                // The first press must land on step 1, and the renderer must have taken the scale
                // found at that index.
                Assert.Equal(1, GameData.TextSize);
                Assert.Equal(UiSettings.TextScales[1], w.Scene.Render.TextScale);
            }),
            new("ReducedMotionButton", w =>
            {
                bool was = GameData.ReducedMotion;
                return () =>
                {
                    Assert.Equal(!was, GameData.ReducedMotion);
                    Assert.Equal(!was, w.Scene.Render.ReducedMotion);
                };
            }),
            // The window has no size on a headless screen: the press asks for the smallest, out of fullscreen.
            new("WindowSizeButton", w => () =>
            {
                Assert.Equal((540, 960), w.Scene.Screen.WindowRequest);
                // Before turned fullscreen on, so this proves the press left it rather than
                // finding it already off.
                Assert.False(w.Scene.Screen.FullScreen);
            }, Before: w => w.Scene.Screen.FullScreen = true),
            new("LogFolderButton", w => () => Assert.Equal([Path.Combine(w.Scene.DataPath, ShellServices.LOG_FOLDER)], w.Shell.Folders)),
            new("ControlsButton", w => () =>
            {
                w.World.Until(() => w.Controls is { Active: true, IsInProcess: false });
                Assert.True(w.Ui.Settings!.Active);
            }),
            new("LanguageButton", w => () =>
            {
                w.World.Settle();
                // The main menu is filtered out, so only the two panels above it, and their order,
                // are compared.
                Assert.Equal(["SettingsMenu", "LanguageMenu"], w.World.ActivePanels().Where(p => p != "MainMenu"));
            }),
            // The ad-provider choice steps on to the next provider.
            new("Button", w => () => Assert.Equal(AdProviders.Names[(AdProviders.Names.ToList().IndexOf(HouseAdProvider.NAME) + 1) % AdProviders.Names.Count], w.Scene.Preferences.GetString(PrefKeys.AD_PROVIDER))),
            .. Volume("Effects", () => GameData.EffectsVolume, v => GameData.EffectsVolume = v),
            .. Volume("Music", () => GameData.MusicVolume, v => GameData.MusicVolume = v),
            new("BackButton", ClosesTo(w => w.Ui.Settings!, "MainMenu")),
        ]),
        new("Controls", w => w.ControlsScreen(),
        [
            // Every slot but the back key's Escape waits for a key or a button once pressed.
            .. KeyBindings.Actions.SelectMany(action => Enumerable.Range(0, KeyBindings.SLOTS)
                .Where(slot => !KeyBindings.IsLocked(action, slot))
                .Select(slot => new WalkPress($"{action}Row/{ControlsPanelTemplate.SlotName(slot)}", WaitsForAPress(action, slot)))),
            new("ResetButton", w =>
            {
                // Confirms that Before really bound F1. Without this, the check after the press
                // could pass with nothing to reset.
                Assert.Equal("F1", KeyBindings.Of(w.Scene)[InputAction.Pause, 1]);
                return () =>
                {
                    Assert.Null(KeyBindings.Of(w.Scene)[InputAction.Pause, 1]);
                    // The reset must reach the stored preferences too, or the old key would come
                    // back when the bindings are next read from there.
                    Assert.DoesNotContain("F1", w.Scene.Preferences.GetString(PrefKeys.KEY_BINDINGS, ""));
                };
            }, Before: w => KeyBindings.Of(w.Scene).Bind(InputAction.Pause, 1, "F1")),
            new("BackButton", w => () =>
            {
                w.World.Until(() => !w.Controls.Active);
                Assert.Equal(["MainMenu", "SettingsMenu"], w.World.ActivePanels());
            }),
        ]),
        new("ControlsOffer", w => w.ControlsOffer(),
        [
            new("SwapButton", w => () =>
            {
                var bindings = KeyBindings.Of(w.Scene);
                // Accepting the offer moves Space from the second slot of Confirm to the second
                // slot of Swap, so one slot gains the key and the other must lose it.
                Assert.Equal("Space", bindings[InputAction.Swap, 1]);
                Assert.Null(bindings[InputAction.Confirm, 1]);
                Assert.False(w.Controls.Offering);
            }),
            new("CancelButton", w => () =>
            {
                var bindings = KeyBindings.Of(w.Scene);
                // Declining keeps Space where it was and ends only the offer; the controls screen
                // stays open for another try.
                Assert.Null(bindings[InputAction.Swap, 1]);
                Assert.Equal("Space", bindings[InputAction.Confirm, 1]);
                Assert.False(w.Controls.Offering);
                Assert.True(w.Controls.Active);
            }),
        ]),
        new("Languages", w => w.FromMainMenu(w.Ui.LanguageMenu!),
        [
            .. LocalizedText.Languages.Select(language => new WalkPress(language.ToString(), w => () =>
            {
                // Before stores a different language first, so the press always has something to
                // change: Spanish when German is the one pressed, German for the others.
                Assert.Equal(language, GameData.Language);
                Assert.Equal((int)language, w.Scene.Preferences.GetInt(PrefKeys.LANGUAGE, -1));
                // Read before settling, so the main menu under the panel must already show the new
                // language when the press returns.
                Assert.Equal(MainMenuTexts.Play.For(language), ScreenWorld.Find(w.Ui.Main!.SceneObject, "PlayButton")!.GetComponentInChildren<UILabel>()!.Text);
                w.World.Settle();
                Assert.False(w.Ui.LanguageMenu!.Active);
            }, Before: w => w.Scene.Preferences.SetInt(PrefKeys.LANGUAGE, (int)(language == SystemLanguage.German ? SystemLanguage.Spanish : SystemLanguage.German)))),
        ]),
        new("LevelList", w => w.LevelList(),
        [
            .. Enumerable.Range(1, GameData.PACK_LEVELS).Select(num => new WalkPress($"Level{num}", w => () =>
            {
                w.UntilPlaying();
                w.World.Settle();
                Assert.Equal(num, w.World.Board.CurrLevelProfile!.Num);
                Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
                // The guide belongs to level 1 alone: it must show there and stay hidden on the
                // other levels of the pack.
                Assert.Equal(num == 1, w.Ui.Gameplay!.Guide!.SceneObject.ActiveSelf);
            }, Before: AllOpen)),
            // The keys turn pages with Page Up and Down, the pads with their shoulders, and the arrows past a page's edge.
            new("NextButton", TurnsTo(1), PointerOnly: true),
            new("PrevButton", TurnsTo(0), Before: w => GameData.SetCurrentLevelPack(GameData.PACK_LEVELS + 1), PointerOnly: true),
            new("HomeButton", w => () =>
            {
                w.World.Settle();
                Assert.Equal(["MainMenu"], w.World.ActivePanels());
            }),
            new("PackButton", w => () =>
            {
                w.World.Settle();
                // The chooser does not appear in the list of active panels, as the next check
                // shows, so its state has to be asked for directly.
                Assert.True(Chooser(w).Active);
                Assert.Equal(["LevelListMenu"], w.World.ActivePanels());
            }),
            new("MyLevelsButton", w => () =>
            {
                w.World.Settle();
                Assert.True(w.Ui.Editor!.MyLevelsCard!.Active);
                Assert.True(w.Ui.LevelList!.Active);
            }),
        ]),
        EditorWalk.MyLevels,
        EditorWalk.Name,
        EditorWalk.Proof,
        EditorWalk.Pick,
        new("PackChooser", w => OpenChooser(w),
        [
            // Each pack, open or locked, turns the list to it with the chooser gone.
            .. Enumerable.Range(1, GameData.LEVEL_PACKS).Select(pack => new WalkPress($"Pack{pack}", w => () =>
            {
                w.World.Settle();
                Assert.False(Chooser(w).Active);
                // Packs count from 1 and pages from 0. Before starts the list on another page, so
                // the page must really turn: pack 1 starts from the first level of pack 2, the
                // others from level 1. Pack 3, for example, goes from page 0 to page 2.
                Assert.Equal(pack - 1, ((LevelListMenu)w.Ui.LevelList!).Wrapper!.CurrentPage);
                Assert.Equal(["LevelListMenu"], w.World.ActivePanels());
            }, Before: w => GameData.SetCurrentLevelPack(pack == 1 ? GameData.PACK_LEVELS + 1 : 1))),
            new("CloseButton", w =>
            {
                // The page is noted before the press, so closing can be shown to leave the list
                // where it was.
                int page = ((LevelListMenu)w.Ui.LevelList!).Wrapper!.CurrentPage;
                return () =>
                {
                    w.World.Settle();
                    Assert.False(Chooser(w).Active);
                    Assert.Equal(page, ((LevelListMenu)w.Ui.LevelList!).Wrapper!.CurrentPage);
                    Assert.True(w.Ui.LevelList!.Active);
                };
            }),
        ]),
        new("Leaderboards", w => w.Leaderboards(),
        [
            new("NextButton", w => () => Assert.Equal(1, w.Boards.Board)),
            new("BackButton", w => () =>
            {
                w.World.Until(() => !w.Boards.Active);
                Assert.Equal(["MainMenu"], w.World.ActivePanels());
            }),
        ]),
        new("Profiles", w => w.ProfileChoice(),
        [
            new("Profile0", SignsInAs("Anna"), Before: w => w.Scene.Scores.AddProfile("Anna")),
            new("CreateButton", SignsInAs("Player 1")),
            new("CancelButton", w => () =>
            {
                w.World.Until(() => !w.Profiles.Active);
                Assert.False(PlayGameServiceManager.i!.Authenticated);
            }),
        ]),
        new("AgeQuestion", w => w.AgeQuestion(),
        [
            new("CloseButton", w => () =>
            {
                w.World.Until(() => !w.AgeCheck.Active);
                Assert.Equal(1, w.Scene.Preferences.GetInt(PrefKeys.AGE_POPUP_SHOWED, 0));
            }),
        ]),
    ];

    /// <summary>The screens over play and after it.</summary>
    public static readonly IReadOnlyList<WalkScreen> Play =
    [
        new("InGame", w => w.InGame(),
        [
            new("PauseButton", w => () =>
            {
                w.World.Settle();
                Assert.Equal(["GameplayMenu", "PauseMenu"], w.World.ActivePanels());
                // Pausing stops the game's time, and the Resume press of the Pause screen must set
                // it back to 1.
                Assert.Equal(0f, w.Scene.Time.TimeScale);
            }),
            new("RestartButton", Restarts(2)),
            new("BonusButton", w => () =>
            {
                w.World.Until(() => w.Ui.Gameplay!.BonusPanel is { Active: true, IsInProcess: false });
                // Shooting is held while the bonus panel is open, and the panel's CloseButton must
                // give play back.
                Assert.False(Balls.Active);
            }),
        ]),
        new("Bonuses", w => w.Bonuses(),
        [
            new("CloseButton", w => () =>
            {
                w.World.Until(() => !w.Ui.Gameplay!.BonusPanel!.Active);
                w.UntilPlaying();
            }),
            new("BrushBonus", Loads(BallType.Brush, UiSettings.BRUSH_COST)),
            new("HammerBonus", Loads(BallType.Hammer, UiSettings.HAMMER_COST)),
            new("LightningBonus", Loads(BallType.Lightning, UiSettings.LIGHTNING_COST)),
        ]),
        new("Pause", w => w.Paused(),
        [
            new("ResumeButton", w => () =>
            {
                w.World.Settle();
                Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
                Assert.Equal(1f, w.Scene.Time.TimeScale);
                Assert.True(Balls.Active);
            }),
            new("RestartButton", Restarts(2)),
            new("MainMenuButton", BackToTheMainMenu),
            new("TipsButton", w => () =>
            {
                w.World.Settle();
                w.World.Until(() => !w.Ui.BallTip!.IsInProcess);
                Assert.True(w.Ui.BallTip!.IsOpen);
                Assert.Equal(BallType.Anchor, w.Ui.BallTip.Shown);
                Assert.False(Balls.Active);
                // Time runs again under the tip, unlike under the pause menu. Play is held by the
                // balls being inactive, so both values are needed to tell the two states apart.
                Assert.Equal(1f, w.Scene.Time.TimeScale);
            }),
            new("GetGemsForAdsButton", w =>
            {
                // Taken before the press, so the reward is measured as a difference and does not
                // depend on how many coins the walk starts with.
                int coins = GameData.Coins;
                return () =>
                {
                    w.WatchCard();
                    Assert.Equal(coins + PauseMenu.GEMS_REWARD, GameData.Coins);
                };
            }),
        ]),
        new("BallTip", w => w.BallTip(),
        [
            new("GotItButton", w => () =>
            {
                w.World.Until(() => !w.Ui.BallTip!.Active);
                Assert.True(Balls.Active);
                // The ball counts as met once its tip has been closed with this button.
                Assert.True(GameData.IsBallMet(BallType.Anchor));
            }),
        ]),
        new("Completed", w => w.Completed(),
        [
            new("MainMenuButton", BackToTheMainMenu),
            new("RestartButton", Restarts(2)),
            new("NextLevelButton", w => () =>
            {
                w.UntilPlaying();
                w.World.Settle();
                // The completed level is 2, the number its RestartButton goes back to, so the next
                // one is 3.
                Assert.Equal(3, w.World.Board.CurrLevelProfile!.Num);
                Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
            }),
        ]),
        new("Failed", w => w.Failed(),
        [
            new("MainMenuButton", BackToTheMainMenu),
            new("RestartButton", Restarts(3)),
            new("WatchAdsButton", w => () =>
            {
                w.WatchCard();
                w.UntilPlaying();
                // The failed level is 3. Watching the card to its end moves on to level 4 and also
                // opens it, which the next check reads from MaxLevel.
                Assert.Equal(4, w.World.Board.CurrLevelProfile!.Num);
                Assert.Equal(4, GameData.MaxLevel);
            }),
        ]),
        new("OutOfShots", w => w.OutOfShots(),
        [
            new("CloseButton", w => () =>
            {
                w.World.Settle();
                Assert.Equal(["GameplayMenu", "LevelFailedMenu"], w.World.ActivePanels());
            }),
            new("GetBallsForCoinsButton", w => () =>
            {
                // Coins and shots are checked before anything settles, so the purchase must be
                // complete at the press. Only the return to play is given time.
                Assert.Equal(900, GameData.Coins);
                Assert.Equal(NoMoreBallsMenu.REWARDED_BALLS_COUNT, w.World.Gun.Moves);
                w.World.Settle();
                Assert.True(Balls.Playing);
            }),
            new("GetBallsForAdButton", w => () =>
            {
                w.WatchCard();
                // The shots come only after the card has been watched. Before sets the coins at
                // the last shot to 0, so this is the way on for a player who cannot pay.
                Assert.Equal(NoMoreBallsMenu.REWARDED_BALLS_COUNT, w.World.Gun.Moves);
                w.World.Settle();
                Assert.True(Balls.Playing);
            }, Before: w => w.CoinsAtLastShot = 0),
            new("MainMenuButton", BackToTheMainMenu),
            new("RestartButton", Restarts(2)),
        ]),
        new("EndlessOver", w => w.EndlessOver(),
        [
            new("MainMenuButton", BackToTheMainMenu),
            new("RestartButton", w => () =>
            {
                w.UntilPlaying();
                w.World.Settle();
                // Restarting must stay in endless mode and not fall back to a numbered level.
                Assert.True(Balls.EndlessMode);
                Assert.True(Balls.Playing);
                Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
            }),
        ]),
    ];

    /// <summary>
    /// Gives one row for the pointer and, unless the button is pointer-only, a second for the keys.
    /// DailyBonus has two presses, one of them pointer-only, so it yields three rows.
    /// </summary>
    public static TheoryData<string, string, PressBy> PressesOf(IReadOnlyList<WalkScreen> screens)
    {
        var data = new TheoryData<string, string, PressBy>();
        foreach (var screen in screens)
        {
            foreach (var press in screen.Presses)
            {
                data.Add(screen.Name, press.Button, PressBy.Pointer);
                if (!press.PointerOnly)
                    data.Add(screen.Name, press.Button, PressBy.Keys);
            }
        }
        return data;
    }

    public static TheoryData<string> NamesOf(IReadOnlyList<WalkScreen> screens) => new(screens.Select(s => s.Name));

    /// <summary>Sets the screen up as the press wants it, opens it, presses the button and checks what it did.</summary>
    public static void Press(string screenName, string button, PressBy by)
    {
        var screen = Find(screenName);
        // Single makes a button name unique within its screen: a repeated name throws here instead
        // of testing just the first.
        var press = screen.Presses.Single(p => p.Button == button);
        using var walk = new ButtonWalk();
        // Before comes ahead of Open because a screen may read its settings as it opens; a
        // handheld flag set later could miss the moment when the switches are chosen.
        press.Before?.Invoke(walk);
        var panel = screen.Open(walk);
        // Expect must run after Open and before the press: it needs the open screen, and it notes
        // the values that the press is about to change.
        var check = press.Expect(walk);

        walk.World.Press(panel, button, by);

        check();
    }

    /// <summary>Each way the walk sets a screen up (as it is, and as each press wants it) shows only buttons the walk presses.</summary>
    public static void OnlyWalkedButtonsShow(string screenName)
    {
        var screen = Find(screenName);
        // Distinct merges equal delegates, so presses that share a method such as SignedIn cost
        // one run between them, while separate lambdas get a run each. Prepend adds the screen
        // without any setup, even where each press has one.
        foreach (var before in screen.Presses.Select(p => p.Before).Distinct().Prepend(null))
            OnlyWalkedButtonsShow(screen, before);
    }

    /// <summary>
    /// Names are shared across both lists, so a screen added to either must not reuse a name from
    /// the other, or Single throws.
    /// </summary>
    private static WalkScreen Find(string name) => Menus.Concat(Play).Single(s => s.Name == name);

    private static void OnlyWalkedButtonsShow(WalkScreen screen, Action<ButtonWalk>? before)
    {
        using var walk = new ButtonWalk();
        before?.Invoke(walk);
        var panel = screen.Open(walk);
        var focus = walk.Scene.Render.Focus;
        var shown = new List<UIButton>();
        // A button counts as shown when it is active, takes input and has its centre strictly
        // inside the screen. One that has slid off to another page is left out, though its object
        // is still active.
        Collect(panel.SceneObject, shown, b => b.IsActiveAndEnabled && b.Interactable && b.TryGetScreenRect(out var centre, out _)
            && centre.X > 0f && centre.Y > 0f && centre.X < walk.Scene.Screen.Width && centre.Y < walk.Scene.Screen.Height);
        // A name shown more than once gets its parent's name in front, as in "EffectsVolume/Minus"
        // and "MusicVolume/Minus". Only the shown buttons are counted, so a change in what is
        // visible can change the name the table must use.
        var names = shown.Select(b => shown.Count(o => o.SceneObject.Name == b.SceneObject.Name) > 1 ? b.Transform.Parent!.SceneObject.Name + "/" + b.SceneObject.Name : b.SceneObject.Name).ToList();
        // A button drawn under something else can be neither pressed nor reached.
        var covered = shown.Where(b => b.TryGetScreenRect(out var centre, out _) && focus.TopTargetAt(centre) != b)
            .Select(b => $"{b.SceneObject.Name} under {focus.TopTargetAt(Centre(b))?.SceneObject.Name}");
        Assert.Empty(covered);

        // With nothing shown the checks below would pass without testing anything, so an empty
        // screen fails here.
        Assert.NotEmpty(shown);
        // Goes one way only: a shown button must be in the table, but a table button may be
        // absent, since some appear only after their own Before.
        Assert.Empty(names.Except(screen.Presses.Select(p => p.Button)));
        foreach (var (button, name) in shown.Zip(names))
        {
            // The keys reach a button by focus or by a shortcut. That must be the exact opposite
            // of PointerOnly, so the check fails both for a reachable button marked pointer-only
            // and for an unreachable one that is not marked.
            bool keys = button.Focusable || button.Shortcut != UIShortcut.None;
            Assert.True(keys != screen.Presses.Single(p => p.Button == name).PointerOnly, $"{name}: the keys {(keys ? "reach it but the walk skips them" : "cannot reach it")}");
        }
    }

    /// <summary>
    /// Serves only the failure message above; a button without a screen rectangle gives the zero
    /// vector.
    /// </summary>
    private static System.Numerics.Vector2 Centre(UIButton button) => button.TryGetScreenRect(out var centre, out _) ? centre : default;

    /// <summary>
    /// Walks the tree depth first, adding a parent before its children. It goes on below an object
    /// that fails the test, so the test has to judge each button by itself.
    /// </summary>
    private static void Collect(SceneObject o, List<UIButton> into, Func<UIButton, bool> shown)
    {
        if (o.GetComponent<UIButton>() is { } button && shown(button))
            into.Add(button);
        foreach (var child in o.Transform.Children)
            Collect(child.SceneObject, into, shown);
    }

    /// <summary>
    /// Signs in with the main menu already open, while the SignOutButton press does so before the
    /// menu opens. The handler is called directly, as the button has its own row in MainMenu.
    /// </summary>
    private static Menu AskSignOut(ButtonWalk w)
    {
        w.MainMenu();
        SignedIn(w);
        w.Ui.Main!.OnSignOutPressed();
        w.World.Settle();
        return w.Ui.Main.Confirm!;
    }

    private static Menu AskQuit(ButtonWalk w)
    {
        w.MainMenu();
        w.Ui.Main!.OnQuitPressed();
        w.World.Settle();
        return w.Ui.Main.Confirm!;
    }

    /// <summary>
    /// Serves as a Before and as a step of AskSignOut. Settling lets the sign-in finish, so the
    /// code that follows finds the player signed in.
    /// </summary>
    private static void SignedIn(ButtonWalk w)
    {
        w.SignIn();
        w.World.Settle();
    }

    private static void Handheld(ButtonWalk w) => w.Scene.Screen.Handheld = true;

    /// <summary>
    /// Opens the levels of the first pack up to its last, so that each level button in the table
    /// can be pressed.
    /// </summary>
    private static void AllOpen(ButtonWalk w) => GameData.MaxLevel = GameData.PACK_LEVELS;

    private static PackChooser Chooser(ButtonWalk w) => ((LevelListMenu)w.Ui.LevelList!).Chooser!;

    private static Menu OpenChooser(ButtonWalk w)
    {
        w.LevelList();
        ((LevelListMenu)w.Ui.LevelList!).OpenPackChooser();
        w.World.Settle();
        // Checked during setup, so a chooser that fails to open is reported here and not as a
        // failed press.
        Assert.True(Chooser(w).Active);
        return Chooser(w);
    }

    private static Action PaysTheFirstDay(ButtonWalk w)
    {
        // Day1 and CollectButton share this check because both must pay the same bonus. The coins
        // are noted first, as the payment is measured as a difference.
        int coins = GameData.Coins;
        return () =>
        {
            // Paid at the press, well before the panel would collect by itself.
            Assert.Equal(coins + UiSettings.DailyCoins[0], GameData.Coins);
            Assert.Equal(1, GameData.DailyBonusDay);
            w.World.Until(() => !w.Ui.DailyBonus!.Active);
            w.World.Settle();
            Assert.Equal(["MainMenu"], w.World.ActivePanels());
        };
    }

    /// <summary>
    /// Takes a function and not a panel, because the table is built once while each run makes its
    /// own ButtonWalk; the panel can only be looked up when the check runs.
    /// </summary>
    private static Func<ButtonWalk, Action> OpensOverTheMenu(Func<ButtonWalk, Menu> panel) => w => () =>
    {
        w.World.Settle();
        Assert.True(panel(w).Active, $"{panel(w).Name} did not open");
        Assert.True(w.Ui.Main!.Active);
    };

    private static Func<ButtonWalk, Action> ClosesTo(Func<ButtonWalk, Menu> panel, params string[] left) => w => () =>
    {
        w.World.Settle();
        Assert.False(panel(w).Active);
        // Compares the whole list of active panels in order, so a panel left open by mistake fails
        // as well as a missing one.
        Assert.Equal(left, w.World.ActivePanels());
    };

    private static Func<ButtonWalk, Action> Opened(string address) => w => () =>
        Assert.Equal([address], w.Shell.Opened.Select(u => u.OriginalString));

    /// <summary>A switch: the setting, read back from the store, is the other way after the press.</summary>
    private static Func<ButtonWalk, Action> Flips(Func<bool> setting) => _ =>
    {
        // The setting is passed as a function so that it can be read twice, here before the press
        // and again in the check.
        bool was = setting();
        return () => Assert.Equal(!was, setting());
    };

    /// <summary>A slot pressed waits for its key or button, with the host told to hand on only what goes down.</summary>
    private static Func<ButtonWalk, Action> WaitsForAPress(InputAction action, int slot) => w => () =>
    {
        // Nothing settles first: the slot must already be waiting when the press returns.
        Assert.True(w.Controls.Waiting);
        Assert.True(w.Scene.Input.Listening);
        var shown = w.Controls.Slots.Single(s => s.Action == action && s.Slot == slot);
        Assert.Equal(ControlSlot.WAITING, shown.NameLabel!.Text);
    };

    /// <summary>The style picture shows another look; the board's own look stays as it was.</summary>
    private static Func<ButtonWalk, Action> StepsTheStylePicture(int expected) => w =>
    {
        // The player's own ball style is noted here because browsing the pictures must not change
        // it.
        var look = GameData.BallStyle;
        return () =>
        {
            // Both arrows start from index 0 and must reach 1, so stepping back from the first
            // picture wraps round to the same one as stepping forward. The default of -1 makes a
            // missing value fail.
            Assert.Equal(expected, w.Scene.Preferences.GetInt(PrefKeys.CURR_STYLE_INDEX, -1));
            Assert.Equal(BallStyle.ColorBlind, w.Scene.FindFirstObjectOfType<BallsStylesIcon>()!.Style);
            Assert.Equal(look, GameData.BallStyle);
        };
    };

    private static IEnumerable<WalkPress> Volume(string bus, Func<int> volume, Action<int> set) =>
    [
        new($"{bus}Volume/Minus", SetsVolume(volume, GameData.MAX_VOLUME - VolumeSlider.STEP)),
        new($"{bus}Volume/Plus", SetsVolume(volume, 50 + VolumeSlider.STEP), Before: _ => set(50)),
        // The bar takes the pointer where it is pressed, here its middle; the keys have the two buttons.
        new($"{bus}Volume/Track", SetsVolume(volume, GameData.MAX_VOLUME / 2), PointerOnly: true),
    ];

    private static Func<ButtonWalk, Action> SetsVolume(Func<int> volume, int expected) => _ => () => Assert.Equal(expected, volume());

    private static Func<ButtonWalk, Action> TurnsTo(int page) => w => () =>
    {
        var list = ((LevelListMenu)w.Ui.LevelList!).Wrapper!;
        // Waits for the page number first and then lets the turn come to rest, since the list must
        // still be open once the movement is over. Pages count from 0.
        w.World.Until(() => list.CurrentPage == page);
        w.World.Settle();
        Assert.True(w.Ui.LevelList!.Active);
    };

    private static Func<ButtonWalk, Action> SignsInAs(string name) => w => () =>
    {
        // The profile panel closes before the sign-in is checked. The name tells an existing
        // profile picked from the list from one newly created.
        w.World.Until(() => !w.Profiles.Active);
        Assert.True(PlayGameServiceManager.i!.Authenticated);
        Assert.Equal(name, PlayGameServiceManager.i.PlayerName);
    };

    /// <summary>A bonus bought: its price paid and the launcher loaded with it.</summary>
    private static Func<ButtonWalk, Action> Loads(BallType bonus, int cost) => w =>
    {
        // Noted before the press, so the check holds the price to exactly the cost given: a bonus
        // handed over free or charged twice fails.
        int coins = GameData.Coins;
        return () =>
        {
            Assert.Equal(coins - cost, GameData.Coins);
            Assert.Equal(bonus, w.World.Gun.BallForShotType);
        };
    };

    /// <summary>
    /// Has the shape of Expect itself and is passed by name, while Restarts and Loads take
    /// arguments and return such a function.
    /// </summary>
    private static Action BackToTheMainMenu(ButtonWalk w) => () =>
    {
        w.World.Settle();
        Assert.Equal(["MainMenu"], w.World.ActivePanels());
        // The open menu alone is not proof that play has ended, so the balls are asked as well.
        Assert.False(Balls.Playing);
    };

    /// <summary>The level starts again from its full count of shots, with no screen over it.</summary>
    private static Func<ButtonWalk, Action> Restarts(int num) => w =>
    {
        // Cuts the shots to 1 before the press. A restart that failed to refill them would still
        // show 1 and fail the check below, whatever the level's full count is.
        w.World.Gun.Moves = 1;
        return () =>
        {
            w.UntilPlaying();
            w.World.Settle();
            Assert.Equal(num, w.World.Board.CurrLevelProfile!.Num);
            Assert.True(w.World.Gun.Moves > 1);
            Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
        };
    };
}
