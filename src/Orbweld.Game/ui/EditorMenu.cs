using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level editor's screen: the grid with its palette, tools and settings, the field hanging
/// beside it as it will in play, and the ways out: play it, save it to the player's levels,
/// share it as a code or take one in. Whatever is painted stays here while the level is played
/// and when a save fails; only the player's own choice of another level replaces it, and that
/// too can be undone.
/// </summary>
public class EditorMenu : Menu
{
    /// <summary>Shots the minus and plus buttons step by.</summary>
    public const int SHOTS_STEP = 1;

    /// <summary>Where plus starts from the board's own count: the fewest shots that count ever gives.</summary>
    public const int FIRST_OWN_SHOTS = 14;

    public EditorGrid? Grid;
    public EditorPreview? Preview;
    public EditorChecks? Checks;
    public TextLocalizer? NameText;
    public TextLocalizer? GridKindText;
    public TextLocalizer? GroupingText;
    public TextLocalizer? ShotsText;
    public TextLocalizer? FloorText;
    public TextLocalizer? StatusText;
    public UILabel? StarsText;
    public UISprite? BrushPicture;
    public UISprite? MirrorMark;
    public UIButton? UndoButton;
    public UIButton? RedoButton;
    public Dictionary<EditorTool, UISprite> ToolMarks = new();
    public List<UIButton> Buttons = new();
    public EditorNameCard? NameCard;
    public MyLevelsCard? MyLevelsCard;
    public EditorProofCard? ProofCard;
    public LevelPickCard? PickCard;

    private LevelEditor? editor;
    private MyLevels? store;

    /// <summary>The level being drawn; a new one is made the first time the editor opens.</summary>
    public LevelEditor Editor => editor ??= NewEditor();

    public MyLevels Store => store ??= MyLevels.In(Scene.DataPath);

    /// <summary>The file of the player's levels the level came from or was saved to; null until then.</summary>
    public string? CurrentFile { get; private set; }

    /// <summary>The file whose record a game of the player's level sent to play from here keeps, if it has one.</summary>
    public string? PlayingFile { get; private set; }

    public override bool Show()
    {
        if (!base.Show())
            return false;
        AdManager?.HideBanner();
        GameManager?.Background?.SetDefaultColor();
        Preview?.Begin();
        Refresh();
        return true;
    }

    public override bool Hide()
    {
        if (!base.Hide())
            return false;
        Grid?.LeaveCursor();
        Preview?.End();
        ProofCard?.Stop();
        return true;
    }

    /// <summary>Puts a level of the player's in the editor, as a step that can be undone.</summary>
    public void Open(EditedLevel level, string? file)
    {
        ArgumentNullException.ThrowIfNull(level);
        Editor.Replace(level);
        CurrentFile = file;
        Refresh();
    }

    public void OnHomePressed()
    {
        var ui = UIManager;
        if (InProcess || ui?.Main is null)
            return;
        ui.ShowPanel(this, ui.Main);
    }

    public void OnNewPressed()
    {
        Editor.Replace(EditedLevel.New(NewName()));
        CurrentFile = null;
        Refresh();
    }

    public void OnToolPressed(EditorTool tool)
    {
        Editor.Tool = tool;
        Refresh();
    }

    public void OnMirrorPressed()
    {
        Editor.Mirror = !Editor.Mirror;
        Refresh();
    }

    public void OnBrushTypePressed(BallType type)
    {
        var brush = Editor.Brush;
        Editor.Brush = new EditorCell(type, LevelEditor.TakesColor(type) && brush.Color == BallColor.None ? BallColor.Red : brush.Color);
        if (Editor.Tool is EditorTool.Erase or EditorTool.Pick)
            Editor.Tool = EditorTool.Paint;
        Refresh();
    }

    public void OnBrushColorPressed(BallColor color)
    {
        var brush = Editor.Brush;
        // A colour with a colourless type chosen means a plain ball of that colour.
        Editor.Brush = new EditorCell(LevelEditor.TakesColor(brush.Type) ? brush.Type : BallType.Simple, color);
        if (Editor.Tool is EditorTool.Erase or EditorTool.Pick)
            Editor.Tool = EditorTool.Paint;
        Refresh();
    }

    public void OnUndoPressed()
    {
        Editor.Undo();
        Refresh();
    }

    public void OnRedoPressed()
    {
        Editor.Redo();
        Refresh();
    }

    public void OnGridKindPressed()
    {
        Editor.SetShifted(!Editor.Current.Level.Shifted);
        Refresh();
    }

    public void OnGroupingPressed()
    {
        var next = (ColorGrouping)(((int)Editor.Current.Level.ColorGrouping + 1) % Enum.GetValues<ColorGrouping>().Length);
        Editor.SetGrouping(next);
        Refresh();
    }

    /// <summary>Below the first shot the count goes back to the board's own.</summary>
    public void OnShotsMinusPressed()
    {
        int shots = Editor.Current.Level.Shots;
        Editor.SetShots(shots <= 1 ? 0 : shots - SHOTS_STEP);
        Refresh();
    }

    public void OnShotsPlusPressed()
    {
        int shots = Editor.Current.Level.Shots;
        Editor.SetShots(shots == 0 ? FIRST_OWN_SHOTS : shots + SHOTS_STEP);
        Refresh();
    }

    public void OnFloorPressed()
    {
        Editor.SetFloor(!Editor.Current.Level.RepulsorFloor);
        Refresh();
    }

    public void OnClearPressed()
    {
        Editor.ClearGrid();
        Refresh();
    }

    public void OnNamePressed() => NameCard?.Open(Editor.Current.Name, Rename);

    /// <summary>Writes the level to the player's levels; on a failure it says so and keeps the level here.</summary>
    public void OnSavePressed()
    {
        try
        {
            CurrentFile = Store.Save(Editor.Current, CurrentFile);
            Toast.Of(Scene).Show(EditorToastTexts.Saved);
        }
        catch (IOException e)
        {
            Scene.Log.Warning($"The level '{PrintableText.Of(Editor.Current.Name)}' was not saved: {e.Message}");
            Toast.Of(Scene).Show(EditorToastTexts.SaveFailed);
        }
        Refresh();
    }

    /// <summary>Plays the level as painted; leaving the game comes back here.</summary>
    public void OnTestPressed()
    {
        var ui = UIManager;
        if (InProcess || ui?.Gameplay is null || Balls is not { } board)
            return;
        if (!HasColoredBall(Editor.Current.Level))
        {
            Toast.Of(Scene).Show(EditorToastTexts.NothingToPlay);
            return;
        }
        Play(Editor.Current.Level, CurrentFile, this);
    }

    /// <summary>
    /// Starts a game of one of the player's levels, leaving <paramref name="from"/> (this screen or
    /// the level list): a copy, so the game never changes it. Leaving the game comes to the editor.
    /// </summary>
    public void Play(Level level, string? file, Menu from)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(from);
        var ui = UIManager;
        if (ui?.Gameplay is null || Balls is not { } board)
            return;
        Preview?.End();
        PlayingFile = file;
        Balls.EndlessMode = false;
        board.Abandon();
        board.CurrLevelProfile = level.Copy();
        ui.ShowPanel(from, ui.Gameplay);
    }

    /// <summary>Has the bots play the level as painted, on the card that shows their games and the stars they suggest.</summary>
    public void OnCheckPressed()
    {
        if (InProcess || ProofCard is null)
            return;
        if (!HasColoredBall(Editor.Current.Level))
        {
            Toast.Of(Scene).Show(EditorToastTexts.NothingToPlay);
            return;
        }
        ProofCard.Open(this);
    }

    public void OnSharePressed()
    {
        bool copied = ShellServices.Of(Scene).Share.CopyText(LevelCode.Encode(Editor.Current));
        Toast.Of(Scene).Show(copied ? EditorToastTexts.CodeCopied : ToastTexts.CopyFailed);
    }

    /// <summary>
    /// Reads a level from the clipboard: a level code, a level file's path, or a level file's text.
    /// Anything else is taken for a code and refused with what is wrong with it, changing nothing.
    /// </summary>
    public void OnImportPressed()
    {
        string? text = ShellServices.Of(Scene).Share.PasteText();
        if (LevelFileImport.PathIn(text) is string path)
        {
            ImportFile(path);
            return;
        }
        if (!LevelCode.TryDecode(text, out var level, out var problem, out string detail))
        {
            if (problem == LevelCodeProblem.NotACode && TryLevelText(text!))
                return;
            Scene.Log.Info($"Import refused: {LevelCode.Describe(problem, PrintableText.Of(detail))}");
            Toast.Of(Scene).Show(ProblemText(problem));
            return;
        }
        Editor.Replace(level!);
        CurrentFile = null;
        Toast.Of(Scene).Show(EditorToastTexts.Imported, level!.Name);
        Refresh();
    }

    public void OnMyLevelsPressed() => MyLevelsCard?.Open(this);

    /// <summary>Reads a level file into the editor: one level opens at once, a file of several opens the chooser.</summary>
    public void ImportFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var (levels, text) = LevelFileImport.Read(path);
            TakeLevels(levels, text, Path.GetFileName(path));
        }
        catch (LevelFormatException e)
        {
            Scene.Log.Info($"Import refused: {e.Message}");
            Toast.Of(Scene).Show(EditorToastTexts.FileNotLevels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Warning($"{PrintableText.Of(path)} could not be read: {e.Message}");
            Toast.Of(Scene).Show(EditorToastTexts.FileUnreadable);
        }
    }

    /// <summary>The campaign's levels the player has reached (every one when they are all open), to open one as a copy.</summary>
    public void OnCampaignPressed()
    {
        if (PickCard is null || Levels.i?.levels is not { Count: > 0 } campaign)
            return;
        bool all = GameManager.i?.UnlockLevels ?? false;
        var reached = campaign.Where(l => all || l.Num <= GameData.MaxLevel).ToList();
        PickCard.Open(this, reached, reached.Count - 1);
    }

    /// <summary>Puts a copy of a level from elsewhere (the campaign, a file) in the editor, a new level of the player's; that too can be undone.</summary>
    public void OpenCopy(Level level, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var copy = level.Copy();
        copy.Num = 1;
        string named = name ?? EditorTexts.PickLevel.For(GameData.Language).Replace("{0}", level.Num.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Open(new EditedLevel(copy, LevelName.Check(named, out string clean) == LevelNameProblem.None ? clean : NewName()), null);
        Toast.Of(Scene).Show(EditorToastTexts.CopyOpened, level.Num.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>What the player reads for each way a code can be wrong.</summary>
    public static LocalizedText ProblemText(LevelCodeProblem problem) => problem switch
    {
        LevelCodeProblem.Empty => EditorToastTexts.CodeEmpty,
        LevelCodeProblem.NotACode => EditorToastTexts.CodeNotACode,
        LevelCodeProblem.OtherVersion => EditorToastTexts.CodeOtherVersion,
        LevelCodeProblem.TooLong => EditorToastTexts.CodeTooLong,
        LevelCodeProblem.Cut => EditorToastTexts.CodeCut,
        LevelCodeProblem.Altered => EditorToastTexts.CodeAltered,
        _ => EditorToastTexts.CodeBadLevel,
    };

    /// <summary>The editor's own buttons stop taking the focus while the grid's cursor has the keys.</summary>
    public void SetButtonsFocusable(bool focusable)
    {
        foreach (var button in Buttons)
            button.Focusable = focusable;
    }

    /// <summary>Brings every caption and mark up to date with the level and the tools.</summary>
    public void Refresh()
    {
        var level = Editor.Current.Level;
        SetText(NameText, null, Editor.Current.Name);
        SetText(GridKindText, level.Shifted ? EditorTexts.Shifted : EditorTexts.Square);
        SetText(GroupingText, level.ColorGrouping switch
        {
            ColorGrouping.NoChain => EditorTexts.ColorsNoChain,
            ColorGrouping.Random => EditorTexts.ColorsRandom,
            _ => EditorTexts.ColorsAsPainted,
        });
        if (ShotsText is not null)
        {
            SetText(ShotsText, level.Shots == 0 ? EditorTexts.ShotsAuto : EditorTexts.Shots);
            if (level.Shots > 0)
                ShotsText.SetText(level.Shots);
        }
        SetText(FloorText, level.RepulsorFloor ? EditorTexts.FloorOn : EditorTexts.FloorOff);
        foreach (var (tool, mark) in ToolMarks)
            mark.SceneObject.SetActive(tool == Editor.Tool);
        MirrorMark?.SceneObject.SetActive(Editor.Mirror);
        if (BrushPicture is not null)
        {
            BrushPicture.Sprite = EditorLook.SpriteOf(Editor.Brush.Type);
            BrushPicture.Color = EditorLook.Tint(Editor.Brush.Type, Editor.Brush.Color);
        }
        if (StarsText is not null)
            StarsText.Text = EditorProofCard.StarLine(level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore);
        if (UndoButton is not null)
            UndoButton.Interactable = Editor.CanUndo;
        if (RedoButton is not null)
            RedoButton.Interactable = Editor.CanRedo;
        Grid?.Redraw();
    }

    protected override void Update()
    {
        // A card over the editor has the keys: an undo under it would change the level it shows.
        if (CardOpen)
        {
            RefreshStatus();
            return;
        }
        switch (Input.Shortcut)
        {
            case UIShortcut.Undo:
                OnUndoPressed();
                break;
            case UIShortcut.Redo:
                OnRedoPressed();
                break;
        }
        RefreshStatus();
    }

    /// <summary>The back key closes the card on top, then the grid's cursor, then the editor.</summary>
    protected override void OnBackPressed()
    {
        if (CardOpen)
            return;
        if (Grid?.LeaveCursor() ?? false)
            return;
        OnHomePressed();
    }

    /// <summary>
    /// The line under the field: the first fault the checks found (its cells marked on the
    /// grid), a fall or burst the preview saw before the checks answer, or that all is well.
    /// </summary>
    private void RefreshStatus()
    {
        if (StatusText is null || Preview is null || Checks is null)
            return;
        var problems = Checks.Problems;
        bool warn = Preview.MovedAtRest || problems is { Count: > 0 };
        var text = !HasColoredBall(Editor.Current.Level) ? EditorStatusTexts.NoColouredBall
            : problems is { Count: > 0 } ? EditorStatusTexts.Of(problems[0].Kind)
            : Preview.MovedAtRest ? EditorStatusTexts.Falls
            : Checks.Checking ? EditorStatusTexts.Checking
            : EditorStatusTexts.Fine;
        if (StatusText.Text != text)
            SetText(StatusText, text);
        if (StatusText.Label is { } label)
            label.Color = warn ? UiLayout.Warning : UiLayout.Caption;
        Grid?.MarkProblems(problems);
    }

    private bool CardOpen => NameCard is { Active: true } || MyLevelsCard is { Active: true } || ProofCard is { Active: true } || PickCard is { Active: true };

    /// <summary>The clipboard's text read as a level file's, if it is one.</summary>
    private bool TryLevelText(string text)
    {
        try
        {
            var levels = LevelText.Parse(text, "the clipboard");
            if (levels.Count == 0)
                return false;
            TakeLevels(levels, text, "the clipboard");
            return true;
        }
        catch (LevelFormatException)
        {
            return false;
        }
    }

    private void TakeLevels(List<Level> levels, string text, string source)
    {
        if (levels.Count > 1)
        {
            PickCard?.Open(this, levels);
            return;
        }
        // One level: one of the player's own files, whose name line names it, or any other.
        try
        {
            var one = MyLevelFile.Parse(text, source, NewName());
            Open(one, null);
            Toast.Of(Scene).Show(EditorToastTexts.Imported, one.Name);
        }
        catch (LevelFormatException)
        {
            OpenCopy(levels[0]);
        }
    }

    private void Rename(string name)
    {
        Editor.Rename(name);
        Refresh();
    }

    private LevelEditor NewEditor()
    {
        var made = new LevelEditor(EditedLevel.New(NewName()));
        return made;
    }

    private static string NewName() => EditorTexts.NewLevelName.For(GameData.Language);

    private static bool HasColoredBall(Level level)
    {
        for (int cell = 0; cell < level.Balls.Length; cell++)
        {
            // The level is won when its last coloured ball goes: without one it cannot be won.
            if (LevelEditor.TakesColor(level.Balls[cell]) || level.Balls[cell] == BallType.Frozen)
                return true;
        }
        return false;
    }

    /// <summary>Writes a localised text, or a fixed one (a name) the same in every language.</summary>
    internal static void SetText(TextLocalizer? localizer, LocalizedText? text, string? fixedText = null)
    {
        if (localizer is null)
            return;
        localizer.Text = text ?? LocalizedText.Same(fixedText ?? "");
        localizer.Refresh();
    }
}
