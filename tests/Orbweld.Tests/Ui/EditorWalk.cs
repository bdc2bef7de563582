/*
 * Tables of button presses, one WalkScreen for the editor and one for each card over it. A row
 * names a button and gives a function that is called with the screen open, before the press; the
 * action it returns holds the assertions for after the press, so values from before can be
 * captured in between. A row's Before runs ahead of the screen's opener, which is how HoldGames
 * reaches OpenProof and chooseFirst reaches OpenMyLevels. The openers bring a screen to a known
 * state and wait until it has finished opening. The small accessors at the end look the menu, its
 * cards and its model up through the walk.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The walk's rows for the level editor: every button of its screen and what each press must do.</summary>
public static class EditorWalk
{
    /// <summary>
    /// Most rows need only the freshly opened editor. Those that need a level paint one in Before,
    /// which works because the model is there before the screen opens and keeps its content when it
    /// does.
    /// </summary>
    public static readonly WalkScreen Screen = new("Editor", w => w.Editor(),
    [
        new("HomeButton", w => () =>
        {
            w.World.Settle();
            Assert.Equal(["MainMenu"], w.World.ActivePanels());
        }),
        new("NameButton", w => () => Assert.True(Menu(w).NameCard!.Active)),
        new("SaveButton", w => () =>
        {
            // Exactly one file must be in the store, and its text must equal the model's, so both
            // a second write and a partial one would fail.
            var saved = Assert.Single(Menu(w).Store.List());
            Assert.Equal(Model(w).Current.Text, saved.Level!.Text);
            Assert.Equal(EditorToastTexts.Saved.English, Toast.Of(w.Scene).Shown);
        }, Before: PaintRed),
        new("TestButton", w => () =>
        {
            w.UntilPlaying();
            w.World.Settle();
            Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
            Assert.True(w.World.Board.PlaysOwnLevel);
            // The red ball painted in Before is found on the board, which shows that the editor's
            // level is being played and not a campaign one.
            Assert.Equal(BallType.Simple, w.World.Board.CurrLevelProfile!.GetBall(5, 0));
        }, Before: PaintRed),
        new("MyLevelsButton", w => () =>
        {
            w.World.Settle();
            Assert.True(Menu(w).MyLevelsCard!.Active);
        }),
        // The pointer paints the cell it presses (the brush is a red ball); the keys work the grid through its cursor.
        new("GridArea", w => () => Assert.Contains(Model(w).Current.Level.Balls, t => t == BallType.Simple), PointerOnly: true),
        new("CursorButton", w => () =>
        {
            Assert.True(Menu(w).Grid!.CursorMode);
            // Besides switching the cursor on, the press must move the focus to it, or the keys
            // would have nothing to steer on the grid.
            Assert.Equal(Menu(w).Grid!.CursorButton, w.Scene.Render.Focus.Focused);
        }),
        .. EditorLook.PaletteTypes.Select(type => new WalkPress("Type" + type, w => () => Assert.Equal(type, Model(w).Brush.Type))),
        .. EditorLook.PaletteColors.Select(color => new WalkPress("Color" + color, w => () => Assert.Equal(color, Model(w).Brush.Color))),
        new("CheckButton", w => () =>
        {
            w.World.Settle();
            Assert.True(Menu(w).ProofCard!.Active);
            // The press starts a check as well as opening the card, so a proof exists without a
            // further press.
            Assert.NotNull(Menu(w).ProofCard!.Proof);
        }, Before: PaintRed),
        new("CampaignButton", w => () =>
        {
            Assert.True(Menu(w).PickCard!.Active);
            // One choice for each level reached, so the count equals MaxLevel.
            Assert.Equal(GameData.MaxLevel, Menu(w).PickCard!.Choices.Count);
        }),
        new("PaintButton", ChoosesTool(EditorTool.Paint), Before: w => Model(w).Tool = EditorTool.Fill),
        new("EraseButton", ChoosesTool(EditorTool.Erase)),
        new("FillButton", ChoosesTool(EditorTool.Fill)),
        new("LineButton", ChoosesTool(EditorTool.Line)),
        new("PickButton", ChoosesTool(EditorTool.Pick)),
        new("BrushButton", ChoosesTool(EditorTool.Pick)),
        new("MirrorButton", w => () => Assert.True(Model(w).Mirror)),
        new("UndoButton", w => () => Assert.Equal(BallType.None, Model(w).CellAt(5, 0).Type), Before: PaintRed),
        new("RedoButton", w => () => Assert.Equal(BallType.Simple, Model(w).CellAt(5, 0).Type), Before: w =>
        {
            // Painting and then undoing leaves the cell empty with one step to redo, without which
            // the button would have nothing to do.
            PaintRed(w);
            Model(w).Undo();
        }),
        new("GridKindButton", w => () => Assert.False(Model(w).Current.Level.Shifted)),
        new("GroupingButton", w => () => Assert.Equal(ColorGrouping.NoChain, Model(w).Current.Level.ColorGrouping)),
        new("ShotsButton", w => () => Assert.Equal(EditorMenu.FIRST_OWN_SHOTS, Model(w).Current.Level.Shots)),
        new("ShotsMinusButton", w => () => Assert.Equal(19, Model(w).Current.Level.Shots), Before: w => Model(w).SetShots(20)),
        new("FloorButton", w => () => Assert.True(Model(w).Current.Level.RepulsorFloor)),
        new("NewButton", w => () =>
        {
            Assert.Equal(BallType.None, Model(w).CellAt(5, 0).Type);
            // Starting a new level is itself a step in the history, so the old one can be brought
            // back.
            Assert.True(Model(w).CanUndo);
        }, Before: PaintRed),
        new("ClearButton", w => () => Assert.All(Model(w).Current.Level.Balls, t => Assert.Equal(BallType.None, t)), Before: PaintRed),
        new("ShareButton", w => () =>
        {
            // Exactly one text may have been copied, and it is decoded again and compared with the
            // model, so the code has to survive the round trip and not merely exist.
            Assert.True(LevelCode.TryDecode(Assert.Single(w.Shell.Copied), out var shared, out _, out _));
            Assert.True(shared!.SameAs(Model(w).Current));
            Assert.Equal(EditorToastTexts.CodeCopied.English, Toast.Of(w.Scene).Shown);
        }, Before: PaintRed),
        new("ImportButton", w => () =>
        {
            Assert.Equal("From a friend", Model(w).Current.Name);
            Assert.Equal(BallType.Bomb, Model(w).CellAt(2, 3).Type);
        }, Before: w =>
        {
            // The friend's level has its own name and a bomb at column 2, row 3, neither of which
            // the editor's level has, so finding both proves the import replaced it.
            var level = EditedLevel.New("From a friend");
            level.Level.SetBall(2, 3, BallType.Bomb);
            w.Shell.Clipboard = LevelCode.Encode(level);
        }),
    ]);

    /// <summary>The player's levels over the level list, two saved: the second chosen, so every action has a level.</summary>
    public static readonly WalkScreen MyLevels = new("MyLevels", OpenMyLevels,
    [
        new("Row0", w => () => Assert.Equal(0, Card(w).Selected)),
        new("Row1", w => () => Assert.Equal(1, Card(w).Selected), Before: w => chooseFirst = true),
        // One page holds both levels: a turn either way comes back to it, its first row chosen.
        new("PrevButton", w => () => Assert.Equal(0, Card(w).Selected)),
        new("NextButton", w => () => Assert.Equal(0, Card(w).Selected)),
        new("PlayButton", w => () =>
        {
            w.UntilPlaying();
            w.World.Settle();
            Assert.Equal(["GameplayMenu"], w.World.ActivePanels());
            Assert.True(w.World.Board.PlaysOwnLevel);
            // The bomb at column 3, row 3 is in the second saved level only, so it tells which of
            // the two is being played.
            Assert.Equal(BallType.Bomb, w.World.Board.CurrLevelProfile!.GetBall(3, 3));
        }),
        new("EditButton", w => () =>
        {
            w.World.Settle();
            Assert.Equal(["EditorMenu"], w.World.ActivePanels());
            Assert.Equal("Second", Model(w).Current.Name);
        }),
        new("CopyButton", w => () => Assert.Equal(3, Menu(w).Store.List().Count)),
        new("RenameButton", w => () => Assert.True(Menu(w).NameCard!.Active)),
        new("DeleteButton", w => () =>
        {
            // Deleting asks first: nothing is gone until the yes.
            Assert.True(Card(w).ConfirmGroup!.ActiveSelf);
            // Both levels are still stored while the question is showing.
            Assert.Equal(2, Menu(w).Store.List().Count);
        }),
        new("CloseButton", w => () =>
        {
            w.World.Until(() => !Card(w).Active);
            Assert.True(w.Ui.LevelList!.Active);
        }),
    ]);

    /// <summary>The naming card, with "Spiral" typed: OK renames the level, cancel leaves its name.</summary>
    public static readonly WalkScreen Name = new("EditorName", w =>
    {
        w.Editor();
        Menu(w).OnNamePressed();
        // The name is typed only after the card has finished opening.
        w.World.Until(() => !Menu(w).NameCard!.IsInProcess);
        Menu(w).NameCard!.TypedName = "Spiral";
        return Menu(w).NameCard!;
    },
    [
        new("OkButton", w => () => Assert.Equal("Spiral", Model(w).Current.Name)),
        new("CancelButton", w => () =>
        {
            w.World.Until(() => !Menu(w).NameCard!.Active);
            // The typed name must be dropped on cancel, so the level keeps the name it had.
            Assert.NotEqual("Spiral", Model(w).Current.Name);
        }),
    ]);

    /// <summary>
    /// "Check it" over a red ball: by default every game is in and the card shows what they
    /// say; a press that needs the games still going holds them until the check is cancelled.
    /// </summary>
    public static readonly WalkScreen Proof = new("EditorProof", OpenProof,
    [
        new("CancelButton", w => () =>
        {
            // The games are held, so a proof that ends within the ten seconds can only have been
            // cancelled. The card still has that proof after the press.
            var proof = ProofCard(w).Proof!;
            Assert.True(proof.Wait(TimeSpan.FromSeconds(10)));
            Assert.True(proof.Cancelled);
            // The card needs a frame to notice that the games have stopped before it offers to
            // play them again.
            w.World.Frames(1);
            Assert.True(ProofCard(w).AgainButton!.SceneObject.ActiveSelf);
        }, Before: w => w.HoldGames = true),
        new("AgainButton", w =>
        {
            // Taken before the press, so the action can tell the new check's proof from the old
            // one.
            var first = ProofCard(w).Proof;
            return () =>
            {
                Assert.NotSame(first, ProofCard(w).Proof);
                Assert.True(ProofCard(w).Proof!.Wait(TimeSpan.FromSeconds(10)));
                Assert.True(ProofCard(w).Proof!.Complete);
            };
        }),
        new("KeepButton", w =>
        {
            // Copied before the press, so the comparison is with the scores the card showed and
            // not with what it holds afterwards.
            var stars = ProofCard(w).Stars.ToArray();
            return () =>
            {
                var level = Model(w).Current.Level;
                Assert.Equal(stars, new[] { level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore });
                // Without this the row would also pass if both the card and the level had only
                // zeros.
                Assert.NotEqual(0, level.FirstStarScore);
                w.World.Until(() => !ProofCard(w).Active);
            };
        }),
        new("CloseButton", w => () =>
        {
            w.World.Until(() => !ProofCard(w).Active);
            // Closing without keeping must leave the suggested scores out of the level, which
            // still has its 0.
            Assert.Equal(0, Model(w).Current.Level.ThirdStarScore);
        }),
        .. Enumerable.Range(0, 3).SelectMany(k => new[] { -1, 1 }.Select(step => new WalkPress($"Star{k + 1}{(step < 0 ? "Minus" : "Plus")}Button", w =>
        {
            // The two selectors make six rows, from Star1MinusButton to Star3PlusButton: k is the
            // star's index from 0, and the sign of step picks the button. The scores are copied
            // before the press to measure the change.
            var before = ProofCard(w).Stars.ToArray();
            return () =>
            {
                var after = ProofCard(w).Stars;
                Assert.Equal(before[k] + step * EditorProofCard.STAR_STEP, after[k]);
                // Moving one star may push its neighbours, so only the order of the three is asked
                // for, not that the other two stay put.
                Assert.True(after[0] <= after[1] && after[1] <= after[2]);
            };
        }))),
    ]);

    /// <summary>The campaign's chooser with six levels reached, on the sixth: each arrow steps, open makes a copy.</summary>
    public static readonly WalkScreen Pick = new("LevelPick", w =>
    {
        w.Editor();
        // Six levels are reached before the chooser opens, and it opens on the sixth. Back
        // therefore gives 5 and back ten stops at 1, while both forward buttons stay at 6.
        GameData.MaxLevel = 6;
        Menu(w).OnCampaignPressed();
        w.World.Until(() => !Menu(w).PickCard!.IsInProcess);
        return Menu(w).PickCard!;
    },
    [
        new("BackTenButton", w => () => Assert.Equal(1, Menu(w).PickCard!.Chosen!.Num)),
        new("BackButton", w => () => Assert.Equal(5, Menu(w).PickCard!.Chosen!.Num)),
        new("NextButton", w => () => Assert.Equal(6, Menu(w).PickCard!.Chosen!.Num)),
        new("NextTenButton", w => () => Assert.Equal(6, Menu(w).PickCard!.Chosen!.Num)),
        new("OpenButton", w => () =>
        {
            // The campaign's list counts from 0, so level 6 is at index 5.
            Assert.Equal(Levels.i!.levels[5].Balls, Model(w).Current.Level.Balls);
            Assert.Equal("Level 6", Model(w).Current.Name);
            w.World.Until(() => !Menu(w).PickCard!.Active);
        }),
        new("CloseButton", w => () =>
        {
            w.World.Until(() => !Menu(w).PickCard!.Active);
            // Closing without opening a level leaves the editor's grid empty, as it was.
            Assert.True(Model(w).Current.Level.Balls.All(t => t == BallType.None));
        }),
    ]);

    /// <summary>Set by a press that wants the card opened on its first row rather than its second.</summary>
    [ThreadStatic]
    private static bool chooseFirst;

    /// <summary>
    /// Saves both levels before the list opens, so the card finds them, and then chooses a row,
    /// without which the action buttons would have no level to act on.
    /// </summary>
    private static Menu OpenMyLevels(ButtonWalk w)
    {
        var store = Menu(w).Store;
        var first = EditedLevel.New("First");
        first.Level.SetBall(0, 0, BallType.Simple);
        first.Level.SetColor(0, 0, BallColor.Red);
        store.Save(first);
        var second = EditedLevel.New("Second");
        second.Level.SetBall(3, 3, BallType.Bomb);
        second.Level.SetBall(4, 3, BallType.Simple);
        second.Level.SetColor(4, 3, BallColor.Blue);
        store.Save(second);
        var list = w.LevelList();
        ((LevelListMenu)list).OnMyLevelsPressed();
        w.World.Until(() => !Card(w).IsInProcess);
        // The second row is the usual choice, so that a press on Row0 changes something; the Row1
        // press asks for the first row for the same reason.
        Card(w).OnRowPressed(chooseFirst ? 0 : 1);
        // The wish is used up here, so the next row walked on this thread starts from the second
        // level again. The field is kept per thread, so Before and this opener have to run on the
        // same one.
        chooseFirst = false;
        return Card(w);
    }

    private static Menu OpenProof(ButtonWalk w)
    {
        w.Editor();
        PaintRed(w);
        Menu(w).OnCheckPressed();
        var card = ProofCard(w);
        // Held games never give a summary, so waiting for one would not end; in that case only the
        // card's opening is waited for.
        w.World.Until(() => !card.IsInProcess && (w.HoldGames || card.Summary is not null));
        return card;
    }

    private static MyLevelsCard Card(ButtonWalk w) => w.Ui.Editor!.MyLevelsCard!;

    private static EditorProofCard ProofCard(ButtonWalk w) => w.Ui.Editor!.ProofCard!;

    private static EditorMenu Menu(ButtonWalk w) => w.Ui.Editor!;

    private static LevelEditor Model(ButtonWalk w) => w.Ui.Editor!.Editor;

    /// <summary>A red ball in the top row's middle, painted before the screen opens.</summary>
    private static void PaintRed(ButtonWalk w)
    {
        var editor = Model(w);
        // The brush is set here because the stroke paints with whatever brush and tool are
        // current. Press and release make one stroke, which the UndoButton row takes back with a
        // single press.
        editor.Brush = new EditorCell(BallType.Simple, BallColor.Red);
        editor.Press(5, 0);
        editor.Release();
    }

    /// <summary>
    /// Gives a row's function for a tool button. The PaintButton row first switches to the fill
    /// tool, so its press has a change to make.
    /// </summary>
    private static Func<ButtonWalk, Action> ChoosesTool(EditorTool tool) => w => () => Assert.Equal(tool, Model(w).Tool);
}
