using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Services;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// A fresh game for one press: twenty plain levels, English, the house cards as the ad source
/// (so an ad button opens a real card that pays when it has run), and a platform that records
/// the links, texts and pictures handed to it. Its openers reach each screen as a player does.
/// </summary>
public sealed class ButtonWalk : IDisposable
{
    public const int LEVELS = 20;

    /// <summary>The shot the out-of-shots screen opens after: straight up, into the anchors' row.</summary>
    private static readonly Vector2 up = new(360f, 1000f);

    /// <summary>Thirty frames a second: the screens behave the same, in half the frames.</summary>
    public const float FRAME = 1f / 30f;

    public ButtonWalk(Action<IPreferenceStore>? stored = null)
    {
        World = new ScreenWorld(ScreenWorld.Plain(LEVELS), frame: FRAME, stored: p =>
        {
            p.SetInt(PrefKeys.LANGUAGE, (int)SystemLanguage.English);
            p.SetString(PrefKeys.AD_PROVIDER, HouseAdProvider.NAME);
            stored?.Invoke(p);
        });
        World.Scene.AddSystem(new ShellServices(World.Scene, Shell, Shell, Shell));
        World.Scene.AddSystem(new LevelProver(World.Scene, PlayLevel));
    }

    /// <summary>While set, the editor's check plays on until it is cancelled; otherwise each game is won at once.</summary>
    public bool HoldGames
    {
        get => Volatile.Read(ref holdGames);
        set => Volatile.Write(ref holdGames, value);
    }

    private bool holdGames;

    public ScreenWorld World { get; }

    public RecordingShell Shell { get; } = new();

    public UIManager Ui => World.Ui;

    public Scene Scene => World.Scene;

    /// <summary>The coins the player holds when the out-of-shots screen opens; its price is 100.</summary>
    public int CoinsAtLastShot { get; set; } = 1000;

    public ProfileMenu Profiles => Scene.Objects.Select(o => o.GetComponent<ProfileMenu>()).OfType<ProfileMenu>().Single();

    public AgeCheckingMenu AgeCheck => Scene.Objects.Select(o => o.GetComponent<AgeCheckingMenu>()).OfType<AgeCheckingMenu>().Single();

    public LeaderboardMenu Boards => PlayGameServiceManager.i!.LeaderboardScreen!;

    public HouseAdCard? Card => Scene.FindFirstObjectOfType<HouseAdCard>();

    public Menu LoginOffer()
    {
        World.Settle();
        return Ui.LoginMenu!;
    }

    public Menu DailyBonus()
    {
        World.Settle();
        World.Back();
        World.Settle();
        return Ui.DailyBonus!;
    }

    public Menu MainMenu()
    {
        Ui.LoginMenu!.Active = false;
        Ui.DailyBonus!.Active = false;
        World.Settle();
        return Ui.Main!;
    }

    /// <summary>The main menu, then the panel one of its buttons opens.</summary>
    public Menu FromMainMenu(Menu panel)
    {
        MainMenu();
        panel.Show();
        World.Settle();
        return panel;
    }

    public Menu Editor()
    {
        MainMenu();
        Ui.Main!.OnCreatePressed();
        World.Settle();
        return Ui.Editor!;
    }

    public ControlsMenu Controls => Ui.Settings!.Controls!;

    /// <summary>The settings, then the controls screen over them.</summary>
    public Menu ControlsScreen()
    {
        FromMainMenu(Ui.Settings!);
        World.Click(Ui.Settings!, "ControlsButton");
        World.Until(() => Controls is { Active: true, IsInProcess: false });
        return Controls;
    }

    /// <summary>The controls screen offering to swap: the swap's key pressed for its second slot, Space, which the press has.</summary>
    public Menu ControlsOffer()
    {
        ControlsScreen();
        World.Press(Controls, "SwapRow/Key2", PressBy.Pointer);
        World.Host.PressRaw("Space");
        World.Frames(1);
        Assert.True(Controls.Offering);
        return Controls;
    }

    public Menu LevelList()
    {
        MainMenu();
        Ui.Main!.OnPlayPressed();
        World.Settle();
        return Ui.LevelList!;
    }

    public Menu ProfileChoice()
    {
        MainMenu();
        PlayGameServiceManager.i!.Authenticate();
        World.Until(() => Profiles.Active && !Profiles.IsInProcess);
        return Profiles;
    }

    public void SignIn()
    {
        ProfileChoice();
        Assert.True(Profiles.OnCreatePressed());
        World.Until(() => !Profiles.Active);
        Assert.True(PlayGameServiceManager.i!.Authenticated);
    }

    public Menu Leaderboards()
    {
        SignIn();
        PlayGameServiceManager.i!.ShowLeaderboard();
        World.Until(() => Boards.Active && !Boards.IsInProcess);
        return Boards;
    }

    public Menu AgeQuestion()
    {
        MainMenu();
        AgeCheck.Show();
        World.Until(() => !AgeCheck.IsInProcess);
        return AgeCheck;
    }

    /// <summary>Level 2 in play: level 1 brings its tutorial.</summary>
    public Menu InGame()
    {
        World.Play(2);
        return Ui.Gameplay!;
    }

    /// <summary>The bonus panel over level 2, with the coins for every bonus.</summary>
    public Menu Bonuses()
    {
        World.Play(2);
        GameData.Coins = 1000;
        Ui.Gameplay!.OnGetBonusPressed();
        World.Until(() => Ui.Gameplay.BonusPanel is { Active: true, IsInProcess: false });
        // The bonuses fly in from below after the panel has opened.
        World.Seconds(1f);
        return Ui.Gameplay.BonusPanel!;
    }

    /// <summary>Level 2 in play (level 1 brings its tutorial), paused with the back key.</summary>
    public Menu Paused()
    {
        UntilCardReady();
        World.Play(2);
        World.Back();
        World.Settle();
        return Ui.Pause!;
    }

    /// <summary>The tip card a new player meets at the start of a level with anchors.</summary>
    public Menu BallTip()
    {
        Scene.Preferences.SetInt(PrefKeys.BallMet(BallType.Anchor), 0);
        World.Game.StartLevel(Levels.i!.levels, Levels.i.levels[1]);
        World.Settle();
        World.Until(() => Ui.BallTip!.IsOpen && !Ui.BallTip.IsInProcess);
        return Ui.BallTip!;
    }

    public Menu Completed()
    {
        World.Play(2);
        World.Board.CompleteLevel();
        World.Until(() => !Ui.LevelCompleted!.Processing, 20f);
        // The buttons grow in once the count is done.
        World.Seconds(0.6f);
        return Ui.LevelCompleted!;
    }

    /// <summary>The highest open level lost, so the skip for a card is offered.</summary>
    public Menu Failed()
    {
        UntilCardReady();
        GameData.MaxLevel = 3;
        World.Play(3);
        Ui.LevelFailed!.Show();
        World.Settle();
        return Ui.LevelFailed;
    }

    public Menu OutOfShots()
    {
        UntilCardReady();
        World.Play(2);
        Ui.NoMoreBalls!.BallsPrice = 100;
        GameData.Coins = CoinsAtLastShot;
        World.Gun.Moves = 1;
        World.Gun.Shot(up);
        World.Until(() => Ui.NoMoreBalls.Active);
        World.Settle();
        return Ui.NoMoreBalls;
    }

    public Menu EndlessOver()
    {
        MainMenu();
        World.Game.StartEndless(true);
        World.Until(() => Balls.Active && !World.Gun.Charging);
        World.Board.AddScore(120, 1);
        Ui.LevelFailed!.Show();
        World.Seconds(2.5f);
        return Ui.LevelFailed;
    }

    /// <summary>The cards take a moment to load; a screen that offers one should find it ready.</summary>
    public void UntilCardReady() => World.Until(() => AdManager.i!.IsRewardReady());

    /// <summary>Runs until play can go on: the board active and a ball loaded.</summary>
    public void UntilPlaying() => World.Until(() => Balls.Active && World.Gun.BallForShot is not null && !World.Gun.Charging);

    /// <summary>A rewarded card opened by the press: it runs its time, pays, and is closed by its own button.</summary>
    public void WatchCard()
    {
        var card = Card;
        Assert.True(card is not null, "no house card opened");
        World.Seconds(HouseAdCards.REWARDED_SECONDS + 0.3f);
        Assert.True(card.RanOut);
        Assert.True(card.CloseButton!.TryGetScreenRect(out var close, out _));
        World.Host.Tap(close);
        Assert.Null(Card);
    }

    /// <summary>
    /// The bots' games of the editor's check, off the game's thread as theirs are: each won in
    /// seed + 4 shots with a score that grows with the seed, the strong bot's 100 more.
    /// </summary>
    public static LevelRun WonGame(string bot, int seed)
    {
        int score = 400 + 20 * seed + (bot == "strong" ? 100 : 0);
        return new LevelRun(1, bot, seed, LevelOutcome.COMPLETED, score, score + 300, seed + 4, 14, 0);
    }

    private LevelRun PlayLevel(Level level, string bot, int seed, CancellationToken cancel)
    {
        while (HoldGames)
        {
            cancel.ThrowIfCancellationRequested();
            Thread.Sleep(1);
        }
        return WonGame(bot, seed);
    }

    public void Dispose()
    {
        // A held check must not outlive its game.
        Ui.Editor?.ProofCard?.Stop();
        World.Dispose();
    }
}
