namespace Orbweld_Engine;

/// <summary>
/// Which screen follows which, and how the change is made, as one table: given the screen that
/// closed (or the start, or the board at the end of a game) and the way it closed, the flow opens
/// the next screen. Rows are read in order and the first whose source, way and condition match is
/// taken; a row that opens its screen "or next" passes a refusal on to the rows after it.
///
/// The screens keep their own work (stopping the board, the banner, the shadow) and their Show and
/// Hide guards; they only say how they closed. Panels shown over a screen that stays (settings,
/// pause, the bonus shop, the confirmations) are not changes of screen and are not in the table.
/// </summary>
public sealed class ScreenFlow
{
    /// <summary>The screens of the table; <see cref="Screen.AfterPlay"/> is where leaving a game goes (the editor for a player's own level).</summary>
    public enum Screen
    {
        Start,
        Board,
        Login,
        DailyBonus,
        Main,
        LevelList,
        Editor,
        Gameplay,
        Pause,
        LevelCompleted,
        LevelFailed,
        NoMoreBalls,
        AfterPlay,
    }

    /// <summary>How a screen closed: a button or key of its own, or what ended the game.</summary>
    public enum Exit
    {
        SignedIn,
        SignedOut,
        Closed,
        Back,
        Play,
        Endless,
        Create,
        LevelChosen,
        OwnLevel,
        Edit,
        MainMenu,
        Restart,
        NextLevel,
        NoNextLevel,
        Won,
        Lost,
        OutOfShots,
        Declined,
        Cancelled,
    }

    /// <summary>How the next screen comes.</summary>
    public enum Change
    {
        /// <summary>Shown at once, over or beside what is there.</summary>
        Open,

        /// <summary>Shown at once; when it refuses, the next matching row is tried.</summary>
        OpenOrNext,

        /// <summary>
        /// Shown at once in place of the cards over play (pause, out of shots, failed), which go
        /// without a transition: a win that comes while one is up (the last shot's ball landing
        /// after the offer opened) must never show beside it.
        /// </summary>
        Replace,

        /// <summary>Through black: the closing screen hides under the black and the next one opens as it fades.</summary>
        Black,

        /// <summary>Through black from the in-game display, the card over it having closed already.</summary>
        BlackFromPlay,

        /// <summary>At once: the in-game display closes and the next screen opens in the same frame.</summary>
        CutFromPlay,
    }

    /// <summary>What must hold for a row to be taken.</summary>
    public enum When
    {
        Always,

        /// <summary>The out-of-shots offer can be paid, with coins or a ready advertisement.</summary>
        OfferPayable,

        /// <summary>A game is on screen, not the main menu or the editor, whose preview lets a field fall or burst to show it.</summary>
        InGame,

        /// <summary>No completed card is up: the last shot may still have won the level.</summary>
        NotWon,
    }

    private readonly record struct Row(Screen From, Exit How, When When, Screen To, Change Change);

    private static readonly Row[] rows =
    [
        // from                    how               when               to                     change
        new(Screen.Start,          Exit.SignedIn,    When.Always,       Screen.DailyBonus,     Change.Open),
        new(Screen.Start,          Exit.SignedOut,   When.Always,       Screen.Login,          Change.OpenOrNext),
        new(Screen.Start,          Exit.SignedOut,   When.Always,       Screen.DailyBonus,     Change.Open),
        new(Screen.Login,          Exit.Closed,      When.Always,       Screen.DailyBonus,     Change.Open),
        new(Screen.DailyBonus,     Exit.Closed,      When.Always,       Screen.Main,           Change.Open),

        new(Screen.Main,           Exit.Play,        When.Always,       Screen.LevelList,      Change.Black),
        new(Screen.Main,           Exit.Endless,     When.Always,       Screen.Gameplay,       Change.Black),
        new(Screen.Main,           Exit.Create,      When.Always,       Screen.Editor,         Change.Black),
        new(Screen.LevelList,      Exit.Back,        When.Always,       Screen.Main,           Change.Black),
        new(Screen.LevelList,      Exit.LevelChosen, When.Always,       Screen.Gameplay,       Change.Black),
        new(Screen.LevelList,      Exit.OwnLevel,    When.Always,       Screen.Gameplay,       Change.Black),
        new(Screen.LevelList,      Exit.Edit,        When.Always,       Screen.Editor,         Change.Black),
        new(Screen.Editor,         Exit.Back,        When.Always,       Screen.Main,           Change.Black),
        new(Screen.Editor,         Exit.OwnLevel,    When.Always,       Screen.Gameplay,       Change.Black),

        new(Screen.Board,          Exit.Won,         When.InGame,       Screen.LevelCompleted, Change.Replace),
        new(Screen.Board,          Exit.Lost,        When.Always,       Screen.LevelFailed,    Change.Open),
        new(Screen.Board,          Exit.OutOfShots,  When.OfferPayable, Screen.NoMoreBalls,    Change.Open),
        new(Screen.Board,          Exit.OutOfShots,  When.Always,       Screen.LevelFailed,    Change.Open),

        new(Screen.Pause,          Exit.MainMenu,    When.Always,       Screen.AfterPlay,      Change.BlackFromPlay),
        new(Screen.NoMoreBalls,    Exit.Declined,    When.NotWon,       Screen.LevelFailed,    Change.Open),
        new(Screen.NoMoreBalls,    Exit.Cancelled,   When.Always,       Screen.LevelFailed,    Change.Open),
        new(Screen.NoMoreBalls,    Exit.MainMenu,    When.Always,       Screen.AfterPlay,      Change.BlackFromPlay),
        new(Screen.LevelCompleted, Exit.MainMenu,    When.Always,       Screen.AfterPlay,      Change.CutFromPlay),
        new(Screen.LevelCompleted, Exit.Restart,     When.Always,       Screen.Gameplay,       Change.Open),
        new(Screen.LevelCompleted, Exit.NextLevel,   When.Always,       Screen.Gameplay,       Change.Black),
        new(Screen.LevelFailed,    Exit.MainMenu,    When.Always,       Screen.AfterPlay,      Change.CutFromPlay),
        new(Screen.LevelFailed,    Exit.NextLevel,   When.Always,       Screen.Gameplay,       Change.Black),
        new(Screen.LevelFailed,    Exit.NoNextLevel, When.Always,       Screen.Main,           Change.BlackFromPlay),
    ];

    private readonly UIManager ui;

    public ScreenFlow(UIManager ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        this.ui = ui;
    }

    /// <summary>The first start's screens: the sign-in offer unless the player is signed in, then the daily bonus.</summary>
    public bool Started(bool signedIn) => Go(Screen.Start, null, signedIn ? Exit.SignedIn : Exit.SignedOut);

    /// <summary>The board's end of a game: won, lost, or out of shots.</summary>
    public bool Ended(Exit how) => Go(Screen.Board, null, how);

    /// <summary>
    /// Opens what follows <paramref name="from"/> closed this way; false when no screen opened or
    /// none follows. Refused while a change through black runs: a second choice under the black
    /// would open two screens, or switch them with no black over it once the first has ended.
    /// </summary>
    public bool Closed(Menu from, Exit how)
    {
        ArgumentNullException.ThrowIfNull(from);
        return !ui.Changing && ScreenOf(from) is { } screen && Go(screen, from, how);
    }

    private bool Go(Screen from, Menu? fromPanel, Exit how)
    {
        foreach (var row in rows)
        {
            if (row.From != from || row.How != how || !Holds(row.When) || PanelOf(row.To) is not { } to)
                continue;
            switch (row.Change)
            {
                case Change.Open:
                    return to.Show();
                case Change.OpenOrNext:
                    if (to.Show())
                        return true;
                    continue;
                case Change.Replace:
                    foreach (var card in (Menu?[])[ui.Pause, ui.NoMoreBalls, ui.LevelFailed])
                    {
                        if (card is { Active: true })
                            card.Active = false;
                    }
                    return to.Show();
                case Change.Black:
                    if (fromPanel is null)
                        return false;
                    ui.ShowPanel(fromPanel, to);
                    return true;
                case Change.BlackFromPlay:
                    if (ui.Gameplay is null)
                        return false;
                    ui.ShowPanel(ui.Gameplay, to);
                    return true;
                case Change.CutFromPlay:
                    ui.Gameplay?.Hide();
                    return to.Show();
            }
        }
        return false;
    }

    private bool Holds(When when) => when switch
    {
        When.OfferPayable => ui.NoMoreBalls is { CanShow: true },
        When.InGame => !(ui.Main?.Active ?? false) && !(ui.Editor?.Active ?? false),
        When.NotWon => !(ui.LevelCompleted?.Active ?? false),
        _ => true,
    };

    private Menu? PanelOf(Screen screen) => screen switch
    {
        Screen.Login => ui.LoginMenu,
        Screen.DailyBonus => ui.DailyBonus,
        Screen.Main => ui.Main,
        Screen.LevelList => ui.LevelList,
        Screen.Editor => ui.Editor,
        Screen.Gameplay => ui.Gameplay,
        Screen.Pause => ui.Pause,
        Screen.LevelCompleted => ui.LevelCompleted,
        Screen.LevelFailed => ui.LevelFailed,
        Screen.NoMoreBalls => ui.NoMoreBalls,
        // Leaving a game of the player's own level goes back to the editor it was played from.
        Screen.AfterPlay => ui.Balls is { PlaysOwnLevel: true } && ui.Editor is not null ? ui.Editor : ui.Main,
        _ => null,
    };

    private Screen? ScreenOf(Menu panel)
    {
        foreach (var screen in Enum.GetValues<Screen>())
        {
            if (screen != Screen.AfterPlay && ReferenceEquals(PanelOf(screen), panel))
                return screen;
        }
        return null;
    }
}
