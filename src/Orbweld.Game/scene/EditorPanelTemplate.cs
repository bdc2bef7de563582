using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level editor's screen, in the 540 × 960 UI space: a bar with the way home, the level's
/// name and the ways out at the top; the grid on the left with the field's hole beside it on
/// the right; under them the palette of types and colours, the tools and the level's settings.
/// The backdrop is four strips round the hole, so the game's world shows only through it.
/// </summary>
public static class EditorPanelTemplate
{

    /// <summary>The captions that change with what they show, every text each may take: all of them must fit.</summary>
    public static readonly IReadOnlyList<(string Label, IReadOnlyList<LocalizedText> Texts)> CaptionChoices =
    [
        ("GridKindButton", [EditorTexts.Shifted, EditorTexts.Square]),
        ("GroupingButton", [EditorTexts.ColorsAsPainted, EditorTexts.ColorsNoChain, EditorTexts.ColorsRandom]),
        ("ShotsButton", [EditorTexts.ShotsAuto, EditorTexts.Shots]),
        ("FloorButton", [EditorTexts.FloorOn, EditorTexts.FloorOff]),
        ("Status", [.. typeof(EditorStatusTexts).GetFields().Select(f => (LocalizedText)f.GetValue(null)!)]),
    ];

    private const float SMALL_FONT = UiLayout.SMALL_FONT;

    private static readonly Vector2 playArea = new(UiLayout.WIDTH, UiLayout.HEIGHT);

    public static EditorMenu Build(Scene scene, Transform parent, SoundSource press, EditorLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_ORDER, press);
        var menu = ui.Panel<EditorMenu>("EditorMenu", parent, animate: false);
        var content = menu.Panel!.Transform;
        Backdrop(ui, layout, menu);

        // The bar: home, the name (pressing it renames), and the ways out.
        Add(menu, ui.Button("HomeButton", content, new Vector2(layout.HomeX, layout.BarY), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.OnHomePressed));
        var name = Add(menu, ui.Button("NameButton", content, new Vector2(layout.NameX, layout.BarY), layout.Name, UiSpriteNames.BUTTON_SMALL, null, menu.OnNamePressed));
        menu.NameText = Caption(ui, name, EditorTexts.NewLevelName, layout.Name.X, layout.NameFont);
        var save = Add(menu, ui.TextButton("SaveButton", content, new Vector2(layout.SaveX, layout.BarY), layout.BarButton, EditorTexts.Save, menu.OnSavePressed, UiSpriteNames.BUTTON_SMALL));
        Fit(save, layout.BarButton.X, SMALL_FONT);
        var test = Add(menu, ui.TextButton("TestButton", content, new Vector2(layout.TestX, layout.BarY), layout.BarButton, EditorTexts.Test, menu.OnTestPressed, UiSpriteNames.BUTTON_SMALL));
        Fit(test, layout.BarButton.X, SMALL_FONT);
        Add(menu, ui.Button("MyLevelsButton", content, new Vector2(layout.MyLevelsX, layout.BarY), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.TROPHY, menu.OnMyLevelsPressed));

        Grid(ui, layout, scene, menu, content);
        var hole = ui.Sprite("PreviewHole", content, layout.Hole.In(playArea), layout.HoleSize, UiSpriteNames.WHITE, new Color(0f, 0f, 0f, 0f));
        var preview = hole.SceneObject.AddComponent<EditorPreview>();
        preview.Hole = hole;
        preview.Menu = menu;
        menu.Preview = preview;
        ui.Sprite("PreviewFrame", content, layout.Hole.In(playArea), layout.HoleSize + new Vector2(layout.HoleFrame, layout.HoleFrame), UiSpriteNames.BAR_BACK, new Color(1f, 1f, 1f, 0.18f));
        menu.StatusText = ui.Text("Status", content, new Vector2(layout.Hole.In(playArea).X, layout.Hole.In(playArea).Y - layout.HoleSize.Y / 2f - layout.StatusBelow), SMALL_FONT, EditorStatusTexts.Fine, UiLayout.Caption);
        var checks = hole.SceneObject.AddComponent<EditorChecks>();
        checks.Menu = menu;
        menu.Checks = checks;
        Fit(menu.StatusText, layout.HoleSize.X + layout.StatusRoom);

        Palette(ui, layout, menu, content);
        Tools(ui, layout, menu, content);
        Settings(ui, layout, menu, content);

        Row(ui, layout, menu, content, layout.BottomY, [
            ("NewButton", EditorTexts.New, menu.OnNewPressed),
            ("ClearButton", EditorTexts.Clear, menu.OnClearPressed),
            ("ShareButton", EditorTexts.Share, menu.OnSharePressed),
            ("ImportButton", EditorTexts.Import, menu.OnImportPressed),
        ]);

        menu.NameCard = NameCard(scene, parent, press, PanelLayouts.EditorName);
        menu.MyLevelsCard = MyLevels(scene, parent, press, menu, PanelLayouts.MyLevels);
        return menu;
    }

    /// <summary>Four dark strips round the hole, each far past the screen's edges, and a frame.</summary>
    private static void Backdrop(UiBuilder ui, EditorLayout layout, EditorMenu menu)
    {
        var content = menu.Panel!.Transform;
        const float FAR = 2000f;
        float left = layout.Hole.In(playArea).X - layout.HoleSize.X / 2f, right = layout.Hole.In(playArea).X + layout.HoleSize.X / 2f;
        float top = layout.Hole.In(playArea).Y + layout.HoleSize.Y / 2f, bottom = layout.Hole.In(playArea).Y - layout.HoleSize.Y / 2f;
        void strip(string name, float x0, float y0, float x1, float y1) =>
            ui.Sprite(name, content, new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2(x1 - x0, y1 - y0), UiSpriteNames.WHITE, UiLayout.Backdrop).BlocksInput = true;
        strip("BackTop", -FAR, top, FAR, FAR);
        strip("BackBottom", -FAR, -FAR, FAR, bottom);
        strip("BackLeft", -FAR, bottom, left, top);
        strip("BackRight", right, bottom, FAR, top);
    }

    private static void Grid(UiBuilder ui, EditorLayout layout, Scene scene, EditorMenu menu, Transform content)
    {
        var area = ui.Button("GridArea", content, layout.Grid.In(playArea), layout.GridSize, UiSpriteNames.WHITE, null, null);
        area.GetComponent<UISprite>()!.Color = new Color(0.1f, 0.12f, 0.22f, 1f);
        var grid = area.SceneObject.AddComponent<EditorGrid>();
        grid.CellSize = layout.Cell;
        grid.Area = area;
        grid.Menu = menu;
        // The pointer paints on the grid itself; the keys come to it through the cursor button under it.
        area.Focusable = false;
        var cursor = ui.TextButton("CursorButton", content, new Vector2(layout.Grid.In(playArea).X, layout.Grid.In(playArea).Y - layout.GridSize.Y / 2f - layout.CursorBelow), layout.Cursor, EditorTexts.Cursor, grid.OnCursorPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(cursor, layout.Cursor.X, SMALL_FONT);
        cursor.DefaultFocus = true;
        grid.CursorButton = cursor;
        const int CELLS = Level.MAX_COLS * Level.MAX_ROWS;
        grid.Dots = new UISprite[CELLS];
        grid.Cells = new UISprite[CELLS];
        for (int i = 0; i < CELLS; i++)
            grid.Dots[i] = ui.Sprite("Dot", area.Transform, Vector2.Zero, new Vector2(EditorGrid.DOT, EditorGrid.DOT), SpriteNames.SOFT_DOT, new Color(1f, 1f, 1f, 0.25f));
        for (int i = 0; i < CELLS; i++)
        {
            grid.Cells[i] = ui.Sprite("Cell", area.Transform, Vector2.Zero, new Vector2(layout.Cell, layout.Cell), SpriteNames.BALL);
            grid.Cells[i].SceneObject.SetActive(false);
        }
        grid.Cursor = ui.Sprite("Cursor", area.Transform, Vector2.Zero, new Vector2(layout.Cell + 6f, layout.Cell + 6f), UIFocus.RING_SPRITE, GameplayMenu.Yellow);
        grid.Cursor.SceneObject.SetActive(false);
        menu.Grid = grid;
    }

    /// <summary>
    /// Every type a level may hold, then the colours, in rows of twelve with no gap between them,
    /// so that the keys walk the palette as it reads; the brush, at the last row's end, picks.
    /// </summary>
    private static void Palette(UiBuilder ui, EditorLayout layout, EditorMenu menu, Transform content)
    {
        float left = -(layout.PaletteColumns - 1) * layout.PaletteStep / 2f;
        Vector2 slot(int i) => new(left + i % layout.PaletteColumns * layout.PaletteStep, layout.PaletteTop - i / layout.PaletteColumns * layout.PaletteStep);
        var types = EditorLook.PaletteTypes;
        for (int i = 0; i < types.Count; i++)
        {
            var type = types[i];
            var button = Add(menu, ui.Button("Type" + type, content, slot(i), new Vector2(layout.Swatch, layout.Swatch), UiSpriteNames.BUTTON_SMALL, null, () => menu.OnBrushTypePressed(type)));
            ui.Sprite("Picture", button.Transform, Vector2.Zero, new Vector2(layout.Swatch - 8f, layout.Swatch - 8f), EditorLook.SpriteOf(type));
        }
        var colors = EditorLook.PaletteColors;
        for (int i = 0; i < colors.Count; i++)
        {
            var color = colors[i];
            var button = Add(menu, ui.Button("Color" + color, content, slot(types.Count + i), new Vector2(layout.Swatch, layout.Swatch), UiSpriteNames.BUTTON_SMALL, null, () => menu.OnBrushColorPressed(color)));
            ui.Sprite("Swatch", button.Transform, Vector2.Zero, new Vector2(layout.Swatch - 8f, layout.Swatch - 8f), SpriteNames.BALL, EditorLook.Tint(BallType.Simple, color));
        }
        // The brush: what the next stroke paints; pressing it takes a cell's instead.
        int last = (types.Count + colors.Count + layout.PaletteColumns - 1) / layout.PaletteColumns * layout.PaletteColumns - 1;
        var brush = Add(menu, ui.Button("BrushButton", content, slot(last), new Vector2(layout.Swatch + 4f, layout.Swatch + 4f), UIFocus.RING_SPRITE, null, () => menu.OnToolPressed(EditorTool.Pick)));
        brush.GetComponent<UISprite>()!.Color = GameplayMenu.Yellow;
        menu.BrushPicture = ui.Sprite("Brush", brush.Transform, Vector2.Zero, new Vector2(layout.Swatch - 4f, layout.Swatch - 4f), SpriteNames.BALL);
    }

    private static void Tools(UiBuilder ui, EditorLayout layout, EditorMenu menu, Transform content)
    {
        (string, LocalizedText, Action)[] first =
        [
            ("PaintButton", EditorTexts.Paint, () => menu.OnToolPressed(EditorTool.Paint)),
            ("EraseButton", EditorTexts.Erase, () => menu.OnToolPressed(EditorTool.Erase)),
            ("FillButton", EditorTexts.Fill, () => menu.OnToolPressed(EditorTool.Fill)),
            ("LineButton", EditorTexts.Line, () => menu.OnToolPressed(EditorTool.Line)),
        ];
        var row = Row(ui, layout, menu, content, layout.ToolsY, first);
        EditorTool[] tools = [EditorTool.Paint, EditorTool.Erase, EditorTool.Fill, EditorTool.Line];
        for (int i = 0; i < tools.Length; i++)
            menu.ToolMarks[tools[i]] = Mark(ui, row[i]);
        var second = Row(ui, layout, menu, content, layout.ToolsY - layout.ToolsStep, [
            ("PickButton", EditorTexts.Pick, () => menu.OnToolPressed(EditorTool.Pick)),
            ("MirrorButton", EditorTexts.Mirror, menu.OnMirrorPressed),
            ("UndoButton", EditorTexts.Undo, menu.OnUndoPressed),
            ("RedoButton", EditorTexts.Redo, menu.OnRedoPressed),
        ]);
        menu.ToolMarks[EditorTool.Pick] = Mark(ui, second[0]);
        menu.MirrorMark = Mark(ui, second[1]);
        menu.UndoButton = second[2];
        menu.RedoButton = second[3];
    }

    private static void Settings(UiBuilder ui, EditorLayout layout, EditorMenu menu, Transform content)
    {
        var row = Row(ui, layout, menu, content, layout.SettingsY, [
            ("GridKindButton", EditorTexts.Shifted, menu.OnGridKindPressed),
            ("GroupingButton", EditorTexts.ColorsAsPainted, menu.OnGroupingPressed),
            ("ShotsButton", EditorTexts.ShotsAuto, menu.OnShotsPlusPressed),
            ("FloorButton", EditorTexts.FloorOff, menu.OnFloorPressed),
        ]);
        menu.GridKindText = row[0].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        menu.GroupingText = row[1].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        menu.ShotsText = row[2].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        menu.FloorText = row[3].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        // Fewer shots under the count: a small minus beside it; plus is the button itself.
        var minus = Add(menu, ui.Button("ShotsMinusButton", content, new Vector2(row[2].Transform.LocalPosition.X, layout.SettingsY - layout.MinusBelow), layout.Minus, UiSpriteNames.BUTTON_SMALL, null, menu.OnShotsMinusPressed));
        ui.Number("Caption", minus.Transform, Vector2.Zero, SMALL_FONT, "−");
    }

    /// <summary>Four text buttons across the screen.</summary>
    private static UIButton[] Row(UiBuilder ui, EditorLayout layout, EditorMenu menu, Transform content, float y, (string Name, LocalizedText Text, Action Pressed)[] buttons)
    {
        var made = new UIButton[buttons.Length];
        float step = layout.RowButton.X + layout.RowGap;
        float left = -(buttons.Length - 1) * step / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, text, pressed) = buttons[i];
            made[i] = Add(menu, ui.TextButton(name, content, new Vector2(left + i * step, y), layout.RowButton, text, pressed, UiSpriteNames.BUTTON_SMALL));
            Fit(made[i], layout.RowButton.X, SMALL_FONT);
        }
        return made;
    }

    /// <summary>A bar under a button that shows it is the chosen one.</summary>
    private static UISprite Mark(UiBuilder ui, UIButton button)
    {
        var mark = ui.Sprite("Chosen", button.Transform, new Vector2(0f, -button.Size.Y / 2f + 3f), new Vector2(button.Size.X - 24f, 5f), UiSpriteNames.WHITE, GameplayMenu.Yellow);
        mark.SceneObject.SetActive(false);
        return mark;
    }

    private static EditorNameCard NameCard(Scene scene, Transform parent, SoundSource press, DialogLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_CARD_ORDER, press);
        var card = ui.Panel<EditorNameCard>("EditorNameCard", parent, animate: true);
        ui.Backdrop(card, new Color(0f, 0f, 0f, 0.6f));
        var body = ui.Card(card, layout.Card);
        ui.Text("Title", body, new TextSpot(Place.Header(), UiLayout.TITLE_FONT), EditorTexts.RenameTitle);
        card.Typed = ui.Label("Typed", body, layout.Line, "");
        card.Typed.FitWidth = body.Size.X - UiLayout.TEXT_ROOM;
        var ok = ui.TextButton("OkButton", body, layout.Buttons.Slot(-1f), EditorTexts.Ok, card.OnOkPressed);
        ok.DefaultFocus = true;
        ui.TextButton("CancelButton", body, layout.Buttons.Slot(1f), EditorTexts.Cancel, card.OnCancelPressed);
        return card;
    }

    private static MyLevelsCard MyLevels(Scene scene, Transform parent, SoundSource press, EditorMenu editor, MyLevelsLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_CARD_ORDER, press);
        var card = ui.Panel<MyLevelsCard>("MyLevelsCard", parent, animate: true);
        card.Editor = editor;
        ui.Backdrop(card, new Color(0f, 0f, 0f, 0.6f));
        var body = ui.Card(card, layout.Card);
        ui.Text("Title", body, layout.Title, EditorTexts.Open);
        var rowSize = layout.FirstRow.Size;
        card.RowButtons = new UIButton[MyLevelsCard.ROWS];
        card.RowNames = new TextLocalizer[MyLevelsCard.ROWS];
        card.RowScores = new UILabel[MyLevelsCard.ROWS];
        card.RowMarks = new UISprite[MyLevelsCard.ROWS];
        for (int r = 0; r < MyLevelsCard.ROWS; r++)
        {
            int row = r;
            var place = layout.FirstRow with { At = layout.FirstRow.At.Moved(0f, -r * layout.RowStep) };
            var button = ui.Button("Row" + r, body, place, UiSpriteNames.BUTTON_SMALL, null, () => card.OnRowPressed(row));
            if (r == 0)
                button.DefaultFocus = true;
            card.RowNames[r] = ui.Number("Name", button.Transform, layout.RowName, "");
            Fit(card.RowNames[r], rowSize.X - layout.RowNameRoom);
            card.RowScores[r] = ui.Label("Score", button.Transform, layout.RowScore, "", GameplayMenu.Yellow);
            card.RowMarks[r] = Mark(ui, button);
            card.RowButtons[r] = button;
        }
        card.EmptyText = ui.Text("Empty", body, layout.Empty, EditorTexts.NoLevels, UiLayout.Caption);
        CompletedPanelTemplate.RoundButton(ui, body, "PrevButton", layout.Pages.Slot(-1f), UiSpriteNames.BACK, () => card.OnPagePressed(-1));
        CompletedPanelTemplate.RoundButton(ui, body, "NextButton", layout.Pages.Slot(1f), UiSpriteNames.NEXT, () => card.OnPagePressed(1));

        var actions = ui.Group("Actions", body, Place.Centre(0f, 0f));
        card.ActionGroup = actions;
        var actionFrame = new Frame(actions.Transform, body.Size);
        UIButton action(string name, Box box, LocalizedText text, Action pressed)
        {
            var button = ui.TextButton(name, actionFrame, box, text, pressed, UiSpriteNames.BUTTON_SMALL);
            Fit(button, box.Size.X, layout.ActionFont);
            return button;
        }
        card.LevelActions.Add(action("PlayButton", layout.FirstActions.Slot(-1f), EditorTexts.Test, card.OnPlayPressed));
        card.LevelActions.Add(action("EditButton", layout.FirstActions.Slot(0f), EditorTexts.Edit, card.OnEditPressed));
        card.LevelActions.Add(action("CopyButton", layout.FirstActions.Slot(1f), EditorTexts.Duplicate, card.OnCopyPressed));
        card.LevelActions.Add(action("RenameButton", layout.SecondActions.Slot(-1f), EditorTexts.Rename, card.OnRenamePressed));
        card.DeleteButton = action("DeleteButton", layout.SecondActions.Slot(0f), EditorTexts.Delete, card.OnDeletePressed);

        var confirm = ui.Group("Confirm", body, Place.Centre(0f, 0f), active: false);
        card.ConfirmGroup = confirm;
        var confirmFrame = new Frame(confirm.Transform, body.Size);
        ui.Text("Question", confirmFrame, layout.Question, EditorTexts.ConfirmDelete, UiLayout.Warning);
        var yes = ui.TextButton("YesButton", confirmFrame, layout.SecondActions.Slot(-1f), EditorTexts.Yes, card.OnConfirmDeletePressed, UiSpriteNames.BUTTON_SMALL);
        Fit(yes, layout.SecondActions.Size.X, layout.ActionFont);
        var no = ui.TextButton("NoButton", confirmFrame, layout.SecondActions.Slot(0f), EditorTexts.No, card.OnKeepPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(no, layout.SecondActions.Size.X, layout.ActionFont);

        var close = layout.SecondActions.Slot(1f) with { Size = layout.Close };
        CompletedPanelTemplate.RoundButton(ui, body, "CloseButton", close, UiSpriteNames.CLOSE, card.OnClosePressed);
        return card;
    }

    private static UIButton Add(EditorMenu menu, UIButton button)
    {
        menu.Buttons.Add(button);
        return button;
    }

    private static TextLocalizer Caption(UiBuilder ui, UIButton button, LocalizedText text, float width, float font)
    {
        var caption = ui.Text("Caption", button.Transform, Vector2.Zero, font, text);
        Fit(caption, width);
        return caption;
    }

    /// <summary>The button's caption at the font given, kept inside the button.</summary>
    private static void Fit(UIButton button, float width, float font)
    {
        var caption = button.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true)!;
        caption.FontSize = font;
        caption.Size = new Vector2(width - 16f, font * 1.3f);
        caption.FitWidth = width - 16f;
    }

    private static void Fit(TextLocalizer text, float width)
    {
        var label = text.GetComponent<UILabel>()!;
        label.Size = new Vector2(width - 16f, label.Size.Y);
        label.FitWidth = width - 16f;
    }
}
