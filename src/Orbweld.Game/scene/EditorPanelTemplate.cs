/*
 * Builds the level editor and the four cards that open over it, and returns the EditorMenu that
 * ties them together. Build makes the menu first, then the backdrop, bar, grid, preview hole,
 * palette, tools and settings, each helper storing in the menu the widgets it will need. The menu,
 * EditorGrid, EditorPreview and EditorChecks are linked by fields set here. The name, my levels,
 * proof and pick cards come last, each through its own UiBuilder in the card order. Positions are
 * measured from the middle of the screen, with y growing upwards.
 */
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
    /// <summary>
    /// Side of a grid cell. The grid's size, the hole's height and the cell and cursor sprites
    /// derive from it, so changing it moves their edges while the centres below stay put.
    /// </summary>
    private const float CELL = 20f;

    /// <summary>The captions that change with what they show, every text each may take: all of them must fit.</summary>
    public static readonly IReadOnlyList<(string Label, IReadOnlyList<LocalizedText> Texts)> CaptionChoices =
    [
        ("GridKindButton", [EditorTexts.Shifted, EditorTexts.Square]),
        ("GroupingButton", [EditorTexts.ColorsAsPainted, EditorTexts.ColorsNoChain, EditorTexts.ColorsRandom]),
        ("ShotsButton", [EditorTexts.ShotsAuto, EditorTexts.Shots]),
        ("FloorButton", [EditorTexts.FloorOn, EditorTexts.FloorOff]),
        ("Status", [.. typeof(EditorStatusTexts).GetFields().Select(f => (LocalizedText)f.GetValue(null)!)]),
    ];
    /// <summary>The same for the check's card.</summary>
    public static readonly IReadOnlyList<(string Label, IReadOnlyList<LocalizedText> Texts)> ProofCaptionChoices =
    [
        ("Status", [EditorProofTexts.Playing, EditorProofTexts.Played, EditorProofTexts.Stopped, EditorProofTexts.Failed, EditorProofTexts.NoBots]),
        ("Cleared", [EditorProofTexts.Cleared, EditorProofTexts.NotCleared]),
        ("StarsNote", [EditorProofTexts.StarsComing, EditorProofTexts.StarsSuggested, EditorProofTexts.StarsOwn]),
    ];
    /// <summary>
    /// The grid and the hole mirror each other at x -137 and 137 and share their y and height, so
    /// their rows line up. Move both together.
    /// </summary>
    private static readonly Vector2 gridCentre = new(-137f, 172f);
    private static readonly Vector2 gridSize = new(EditorGrid.WIDTH_IN_CELLS * CELL, Level.MAX_ROWS * CELL);

    /// <summary>The hole the field shows through, beside the grid.</summary>
    private static readonly Vector2 holeCentre = new(137f, 172f);
    /// <summary>
    /// At 250 wide round x 137, the hole spans 12 to 262, which leaves 8 units to the right edge of
    /// the 540 wide space.
    /// </summary>
    private static readonly Vector2 holeSize = new(250f, Level.MAX_ROWS * CELL);

    /// <summary>
    /// The bar's 56 high buttons span 395 to 451, under the top edge at 480.
    /// </summary>
    private const float BAR_Y = 423f;
    /// <summary>
    /// Rows fall at -82, -124, -166 and -208. The fourth ends at -227, clear of the tools' top edge
    /// at -247; a fifth would run into them, so types, colours and brush must fit in 48 slots.
    /// </summary>
    private const float PALETTE_TOP = -82f;
    private const float PALETTE_STEP = 42f;
    private const float SWATCH = 38f;
    /// <summary>
    /// Twelve columns 42 apart have centres from -231 to 231, so the 38 wide swatches reach 250 on
    /// either side. The column count also decides where rows wrap and where the brush lands.
    /// </summary>
    private const int PALETTE_COLUMNS = 12;
    private const float TOOLS_Y = -268f;
    /// <summary>
    /// The second tools row sits at -314. With buttons 42 high, that leaves 4 units between the
    /// rows, the same as the gap between buttons across.
    /// </summary>
    private const float TOOLS_STEP = 46f;
    /// <summary>
    /// This row ends at -385; the smaller buttons under it are centred 40 lower, at -404, and start
    /// at -388.
    /// </summary>
    private const float SETTINGS_Y = -364f;
    private const float BOTTOM_Y = -440f;
    private const float SMALL_FONT = UiLayout.SMALL_FONT;
    private static readonly Vector2 toolButton = new(128f, 42f);
    /// <summary>
    /// As wide as a tool button, so the check and campaign buttons line up with the settings above
    /// them, but lower, to fit between two rows.
    /// </summary>
    private static readonly Vector2 checkButton = new(128f, 32f);
    private static readonly Vector2 barButton = new(100f, 56f);

    /// <summary>
    /// Returns the menu with its fields set, so it can be used without looking widgets up by name.
    /// The helpers rely on menu.Panel, which must exist as soon as ui.Panel returns.
    /// </summary>
    public static EditorMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_ORDER, press);
        var menu = ui.Panel<EditorMenu>("EditorMenu", parent, animate: false);
        var content = menu.Panel!.Transform;
        Backdrop(ui, menu);

        // The bar: home, the name (pressing it renames), and the ways out.
        Add(menu, ui.Button("HomeButton", content, new Vector2(-238f, BAR_Y), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.OnHomePressed));
        var name = Add(menu, ui.Button("NameButton", content, new Vector2(-105f, BAR_Y), new Vector2(190f, 56f), UiSpriteNames.BUTTON_SMALL, null, menu.OnNamePressed));
        // The name button is made without text, so its caption is added here and kept as NameText
        // for the menu to rewrite.
        menu.NameText = Caption(ui, name, EditorTexts.NewLevelName, 190f, UiLayout.SMALL_FONT + 2f);
        // Under the name, the level's star scores: what "Check it" sets.
        menu.NameText.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
        ui.Sprite("Star", name.Transform, new Vector2(-62f, -13f), new Vector2(16f, 16f), UiSpriteNames.STAR);
        menu.StarsText = ui.Label("Stars", name.Transform, new Vector2(8f, -13f), SMALL_FONT - 5f, "0 · 0 · 0", GameplayMenu.Yellow);
        // Centred on x 8, the 120 wide scores start at -52, just right of the star, whose edge is
        // at -54.
        menu.StarsText.FitWidth = 120f;
        menu.StarsText.Size = new Vector2(menu.StarsText.FitWidth, menu.StarsText.Size.Y);
        var save = Add(menu, ui.TextButton("SaveButton", content, new Vector2(50f, BAR_Y), barButton, EditorTexts.Save, menu.OnSavePressed, UiSpriteNames.BUTTON_SMALL));
        Fit(save, barButton.X, SMALL_FONT);
        var test = Add(menu, ui.TextButton("TestButton", content, new Vector2(158f, BAR_Y), barButton, EditorTexts.Test, menu.OnTestPressed, UiSpriteNames.BUTTON_SMALL));
        Fit(test, barButton.X, SMALL_FONT);
        Add(menu, ui.Button("MyLevelsButton", content, new Vector2(240f, BAR_Y), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.TROPHY, menu.OnMyLevelsPressed));

        Grid(ui, scene, menu, content);
        // Fully transparent: it draws nothing over the gap the backdrop leaves, but marks that
        // rectangle and carries the preview and checks components.
        var hole = ui.Sprite("PreviewHole", content, holeCentre, holeSize, UiSpriteNames.WHITE, new Color(0f, 0f, 0f, 0f));
        var preview = hole.SceneObject.AddComponent<EditorPreview>();
        preview.Hole = hole;
        preview.Menu = menu;
        menu.Preview = preview;
        // 6 units larger than the hole in both directions, so a faint rim of 3 shows on each side.
        ui.Sprite("PreviewFrame", content, holeCentre, holeSize + new Vector2(6f, 6f), UiSpriteNames.BAR_BACK, new Color(1f, 1f, 1f, 0.18f));
        menu.StatusText = ui.Text("Status", content, new Vector2(holeCentre.X, holeCentre.Y - holeSize.Y / 2f - 16f), SMALL_FONT, EditorStatusTexts.Fine, UiLayout.Caption);
        // The checks live on the hole's object beside the preview, so deactivating that object
        // would stop both.
        var checks = hole.SceneObject.AddComponent<EditorChecks>();
        checks.Menu = menu;
        menu.Checks = checks;
        Fit(menu.StatusText, holeSize.X + 20f);

        Palette(ui, menu, content);
        Tools(ui, menu, content);
        Settings(ui, menu, content);

        // The returned buttons are dropped because no later step here marks or moves them; Row has
        // already added them to menu.Buttons.
        Row(ui, menu, content, BOTTOM_Y, [
            ("NewButton", EditorTexts.New, menu.OnNewPressed),
            ("ClearButton", EditorTexts.Clear, menu.OnClearPressed),
            ("ShareButton", EditorTexts.Share, menu.OnSharePressed),
            ("ImportButton", EditorTexts.Import, menu.OnImportPressed),
        ]);

        // The cards are parented beside the editor's panel and not inside it, so hiding that panel
        // does not hide them. NameCard is the one that gets no link back to the menu.
        menu.NameCard = NameCard(scene, parent, press);
        menu.MyLevelsCard = MyLevels(scene, parent, press, menu);
        menu.ProofCard = ProofCard(scene, parent, press, menu);
        menu.PickCard = PickCard(scene, parent, press, menu);
        return menu;
    }

    /// <summary>Four dark strips round the hole, each far past the screen's edges, and a frame.</summary>
    private static void Backdrop(UiBuilder ui, EditorMenu menu)
    {
        var content = menu.Panel!.Transform;
        // Far beyond the 540 × 960 space, so that wider or taller screens are covered too.
        const float FAR = 2000f;
        float left = holeCentre.X - holeSize.X / 2f, right = holeCentre.X + holeSize.X / 2f;
        float top = holeCentre.Y + holeSize.Y / 2f, bottom = holeCentre.Y - holeSize.Y / 2f;
        // Turns two corners into the centre and size a sprite wants; x0 must be below x1 and y0
        // below y1, or the size goes negative. The left strip runs from -2000 to 12, so it is 2012
        // wide and centred on -994. Strips block input, so presses beside the hole do not reach
        // what lies behind.
        void strip(string name, float x0, float y0, float x1, float y1) =>
            ui.Sprite(name, content, new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2(x1 - x0, y1 - y0), UiSpriteNames.WHITE, UiLayout.Backdrop).BlocksInput = true;
        // Top and bottom take the full width and the side strips only the height between them, so
        // the four meet at the hole's edges without overlapping.
        strip("BackTop", -FAR, top, FAR, FAR);
        strip("BackBottom", -FAR, -FAR, FAR, bottom);
        strip("BackLeft", -FAR, bottom, left, top);
        strip("BackRight", right, bottom, FAR, top);
    }

    private static void Grid(UiBuilder ui, Scene scene, EditorMenu menu, Transform content)
    {
        // The button has no icon and no press handler: EditorGrid, added to the same object, gets
        // the button as its Area and works from that.
        var area = ui.Button("GridArea", content, gridCentre, gridSize, UiSpriteNames.WHITE, null, null);
        area.GetComponent<UISprite>()!.Color = new Color(0.1f, 0.12f, 0.22f, 1f);
        var grid = area.SceneObject.AddComponent<EditorGrid>();
        grid.CellSize = CELL;
        grid.Area = area;
        grid.Menu = menu;
        // The pointer paints on the grid itself; the keys come to it through the cursor button under it.
        area.Focusable = false;
        // Centred 18 under the grid and 30 high, which leaves a gap of 3.
        var cursor = ui.TextButton("CursorButton", content, new Vector2(gridCentre.X, gridCentre.Y - gridSize.Y / 2f - 18f), new Vector2(150f, 30f), EditorTexts.Cursor, grid.OnCursorPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(cursor, 150f, SMALL_FONT);
        cursor.DefaultFocus = true;
        grid.CursorButton = cursor;
        // Room for the largest level. Dots and Cells have the same length and are filled in the
        // same order, so one index refers to the same cell in both.
        const int CELLS = Level.MAX_COLS * Level.MAX_ROWS;
        grid.Dots = new UISprite[CELLS];
        grid.Cells = new UISprite[CELLS];
        // Dots and cells are made at the area's centre; this method gives them no places of their
        // own. Dots start visible and cells hidden, so a grid with nothing painted shows dots
        // alone.
        for (int i = 0; i < CELLS; i++)
            grid.Dots[i] = ui.Sprite("Dot", area.Transform, Vector2.Zero, new Vector2(EditorGrid.DOT, EditorGrid.DOT), SpriteNames.SOFT_DOT, new Color(1f, 1f, 1f, 0.25f));
        for (int i = 0; i < CELLS; i++)
        {
            grid.Cells[i] = ui.Sprite("Cell", area.Transform, Vector2.Zero, new Vector2(CELL, CELL), SpriteNames.BALL);
            grid.Cells[i].SceneObject.SetActive(false);
        }
        // 6 units larger than a cell, so the ring stands 3 outside it on each side and does not
        // cover the ball.
        grid.Cursor = ui.Sprite("Cursor", area.Transform, Vector2.Zero, new Vector2(CELL + 6f, CELL + 6f), UIFocus.RING_SPRITE, GameplayMenu.Yellow);
        grid.Cursor.SceneObject.SetActive(false);
        menu.Grid = grid;
    }

    /// <summary>
    /// Every type a level may hold, then the colours, in rows of twelve with no gap between them,
    /// so that the keys walk the palette as it reads; the brush, at the last row's end, picks.
    /// </summary>
    private static void Palette(UiBuilder ui, EditorMenu menu, Transform content)
    {
        // Centres the twelve columns on x 0: -(12 - 1) * 42 / 2 = -231.
        float left = -(PALETTE_COLUMNS - 1) * PALETTE_STEP / 2f;
        // The remainder picks the column and the whole division the row. Index 14 is column 2 of
        // row 1, at x -231 + 84 = -147 and y -82 - 42 = -124.
        Vector2 slot(int i) => new(left + i % PALETTE_COLUMNS * PALETTE_STEP, PALETTE_TOP - i / PALETTE_COLUMNS * PALETTE_STEP);
        var types = EditorLook.PaletteTypes;
        for (int i = 0; i < types.Count; i++)
        {
            // A local made anew in each pass, so the handler keeps its own type. Capturing i
            // instead would leave every handler with the loop's final value.
            var type = types[i];
            var button = Add(menu, ui.Button("Type" + type, content, slot(i), new Vector2(SWATCH, SWATCH), UiSpriteNames.BUTTON_SMALL, null, () => menu.OnBrushTypePressed(type)));
            ui.Sprite("Picture", button.Transform, Vector2.Zero, new Vector2(SWATCH - 8f, SWATCH - 8f), EditorLook.SpriteOf(type));
        }
        var colors = EditorLook.PaletteColors;
        for (int i = 0; i < colors.Count; i++)
        {
            var color = colors[i];
            // Colours carry on from the types' last index, so they may begin in the middle of a
            // row.
            var button = Add(menu, ui.Button("Color" + color, content, slot(types.Count + i), new Vector2(SWATCH, SWATCH), UiSpriteNames.BUTTON_SMALL, null, () => menu.OnBrushColorPressed(color)));
            // Tint reads the colours from the current board, so the board must exist when this
            // runs; without it the swatch is white. The colour is set once and does not follow
            // later changes.
            ui.Sprite("Swatch", button.Transform, Vector2.Zero, new Vector2(SWATCH - 8f, SWATCH - 8f), SpriteNames.BALL, EditorLook.Tint(BallType.Simple, color));
        }
        // The brush: what the next stroke paints; pressing it takes a cell's instead.
        int last = (types.Count + colors.Count + PALETTE_COLUMNS - 1) / PALETTE_COLUMNS * PALETTE_COLUMNS - 1;
        var brush = Add(menu, ui.Button("BrushButton", content, slot(last), new Vector2(SWATCH + 4f, SWATCH + 4f), UIFocus.RING_SPRITE, null, () => menu.OnToolPressed(EditorTool.Pick)));
        brush.GetComponent<UISprite>()!.Color = GameplayMenu.Yellow;
        // Kept by the menu so that it can show the current brush; until then it is a plain ball.
        menu.BrushPicture = ui.Sprite("Brush", brush.Transform, Vector2.Zero, new Vector2(SWATCH - 4f, SWATCH - 4f), SpriteNames.BALL);
    }

    /// <summary>
    /// Makes the two tool rows and hands the menu the marks and buttons it switches. Paint, erase,
    /// fill, line and pick each get an entry in ToolMarks; mirror has a mark of its own, while undo
    /// and redo are kept as buttons.
    /// </summary>
    private static void Tools(UiBuilder ui, EditorMenu menu, Transform content)
    {
        (string, LocalizedText, Action)[] first =
        [
            ("PaintButton", EditorTexts.Paint, () => menu.OnToolPressed(EditorTool.Paint)),
            ("EraseButton", EditorTexts.Erase, () => menu.OnToolPressed(EditorTool.Erase)),
            ("FillButton", EditorTexts.Fill, () => menu.OnToolPressed(EditorTool.Fill)),
            ("LineButton", EditorTexts.Line, () => menu.OnToolPressed(EditorTool.Line)),
        ];
        var row = Row(ui, menu, content, TOOLS_Y, first);
        // Must follow the order of the buttons above, since a mark is matched to its tool by index
        // alone. Swapping two entries in just one list would light the wrong button.
        EditorTool[] tools = [EditorTool.Paint, EditorTool.Erase, EditorTool.Fill, EditorTool.Line];
        for (int i = 0; i < tools.Length; i++)
            menu.ToolMarks[tools[i]] = Mark(ui, row[i]);
        var second = Row(ui, menu, content, TOOLS_Y - TOOLS_STEP, [
            ("PickButton", EditorTexts.Pick, () => menu.OnToolPressed(EditorTool.Pick)),
            ("MirrorButton", EditorTexts.Mirror, menu.OnMirrorPressed),
            ("UndoButton", EditorTexts.Undo, menu.OnUndoPressed),
            ("RedoButton", EditorTexts.Redo, menu.OnRedoPressed),
        ]);
        // These indexes follow the order of the row just made: pick, mirror, undo, redo.
        // Reordering that row means changing them too.
        menu.ToolMarks[EditorTool.Pick] = Mark(ui, second[0]);
        menu.MirrorMark = Mark(ui, second[1]);
        menu.UndoButton = second[2];
        menu.RedoButton = second[3];
    }

    /// <summary>
    /// Makes the settings row and the smaller buttons under it. The captions given here are only
    /// starting texts: the localizers are stored so the menu can replace them, and the texts that
    /// each may take are listed in CaptionChoices.
    /// </summary>
    private static void Settings(UiBuilder ui, EditorMenu menu, Transform content)
    {
        var row = Row(ui, menu, content, SETTINGS_Y, [
            ("GridKindButton", EditorTexts.Shifted, menu.OnGridKindPressed),
            ("GroupingButton", EditorTexts.ColorsAsPainted, menu.OnGroupingPressed),
            ("ShotsButton", EditorTexts.ShotsAuto, menu.OnShotsPlusPressed),
            ("FloorButton", EditorTexts.FloorOff, menu.OnFloorPressed),
        ]);
        // Searches inactive children too, so the caption is found even if its object is switched
        // off. The indexes follow the row's order above.
        menu.GridKindText = row[0].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        menu.GroupingText = row[1].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        menu.ShotsText = row[2].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        menu.FloorText = row[3].SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true);
        // Fewer shots under the count: a small minus beside it; plus is the button itself.
        var minus = Add(menu, ui.Button("ShotsMinusButton", content, new Vector2(row[2].Transform.LocalPosition.X, SETTINGS_Y - 40f), new Vector2(60f, 32f), UiSpriteNames.BUTTON_SMALL, null, menu.OnShotsMinusPressed));
        // Number takes a plain string, which suits a sign that needs no translation.
        ui.Number("Caption", minus.Transform, Vector2.Zero, SMALL_FONT, "−");
        // Under the grid kind, so the arrow keys go straight down to it: the bots' check, which sets the level's stars.
        var check = Add(menu, ui.TextButton("CheckButton", content, new Vector2(row[0].Transform.LocalPosition.X, SETTINGS_Y - 40f), checkButton, EditorProofTexts.CheckIt, menu.OnCheckPressed, UiSpriteNames.BUTTON_SMALL));
        // The three small buttons take their x from the settings row, here the first button's, so
        // they stay under their columns if that row is laid out anew.
        Fit(check, checkButton.X, SMALL_FONT);
        // Under the floor: a copy of one of the campaign's levels to start from.
        var campaign = Add(menu, ui.TextButton("CampaignButton", content, new Vector2(row[3].Transform.LocalPosition.X, SETTINGS_Y - 40f), checkButton, EditorTexts.Campaign, menu.OnCampaignPressed, UiSpriteNames.BUTTON_SMALL));
        Fit(campaign, checkButton.X, SMALL_FONT);
    }

    /// <summary>Four text buttons across the screen.</summary>
    private static UIButton[] Row(UiBuilder ui, EditorMenu menu, Transform content, float y, (string Name, LocalizedText Text, Action Pressed)[] buttons)
    {
        var made = new UIButton[buttons.Length];
        // A gap of 4 between buttons 128 wide gives a step of 132. Four buttons then sit at -198,
        // -66, 66 and 198 and reach 262 on either side, so a fifth would not fit the 540 wide
        // space.
        float step = toolButton.X + 4f;
        float left = -(buttons.Length - 1) * step / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, text, pressed) = buttons[i];
            made[i] = Add(menu, ui.TextButton(name, content, new Vector2(left + i * step, y), toolButton, text, pressed, UiSpriteNames.BUTTON_SMALL));
            Fit(made[i], toolButton.X, SMALL_FONT);
        }
        // In the order of the input, which callers rely on when they pick buttons by index.
        return made;
    }

    /// <summary>A bar under a button that shows it is the chosen one.</summary>
    private static UISprite Mark(UiBuilder ui, UIButton button)
    {
        // Placed from the button's own size, so it suits any button. On one of 128 × 42 it is 104
        // wide and centred at y -18, just inside the bottom edge; it starts hidden.
        var mark = ui.Sprite("Chosen", button.Transform, new Vector2(0f, -button.Size.Y / 2f + 3f), new Vector2(button.Size.X - 24f, 5f), UiSpriteNames.WHITE, GameplayMenu.Yellow);
        mark.SceneObject.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The card for typing a level's name. Typed starts empty and is kept by the card, which writes
    /// to it; OK has the default focus.
    /// </summary>
    private static EditorNameCard NameCard(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_CARD_ORDER, press);
        var card = ui.Panel<EditorNameCard>("EditorNameCard", parent, animate: true);
        ui.Backdrop(card, new Color(0f, 0f, 0f, 0.6f));
        var size = new Vector2(440f, 300f);
        var body = ui.Card(card, Vector2.Zero, size).Transform;
        ui.Text("Title", body, new Vector2(0f, size.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET), UiLayout.TITLE_FONT, EditorTexts.RenameTitle);
        card.Typed = ui.Label("Typed", body, new Vector2(0f, 10f), UiLayout.TEXT_FONT, "");
        // Leaves 20 units on either side of the 440 wide card.
        card.Typed.FitWidth = size.X - 40f;
        var ok = ui.TextButton("OkButton", body, new Vector2(-105f, -90f), new Vector2(190f, 70f), EditorTexts.Ok, card.OnOkPressed);
        ok.DefaultFocus = true;
        ui.TextButton("CancelButton", body, new Vector2(105f, -90f), new Vector2(190f, 70f), EditorTexts.Cancel, card.OnCancelPressed);
        return card;
    }

    /// <summary>
    /// The list of the player's levels, shown a page of ROWS at a time. The row widgets are made
    /// once and kept in four arrays that share an index, so turning a page only has to refill them.
    /// </summary>
    private static MyLevelsCard MyLevels(Scene scene, Transform parent, SoundSource press, EditorMenu editor)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_CARD_ORDER, press);
        var card = ui.Panel<MyLevelsCard>("MyLevelsCard", parent, animate: true);
        card.Editor = editor;
        ui.Backdrop(card, new Color(0f, 0f, 0f, 0.6f));
        var size = new Vector2(500f, 760f);
        var body = ui.Card(card, Vector2.Zero, size).Transform;
        ui.Text("Title", body, new Vector2(0f, size.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET), UiLayout.TITLE_FONT, EditorTexts.Open);
        var rowSize = new Vector2(440f, 64f);
        card.RowButtons = new UIButton[MyLevelsCard.ROWS];
        card.RowNames = new TextLocalizer[MyLevelsCard.ROWS];
        card.RowScores = new UILabel[MyLevelsCard.ROWS];
        card.RowMarks = new UISprite[MyLevelsCard.ROWS];
        for (int r = 0; r < MyLevelsCard.ROWS; r++)
        {
            // A for loop has one r for all its passes, so the handler captures this copy. Without
            // it, every row would report ROWS.
            int row = r;
            // Rows are 64 high and 72 apart, which leaves 8 between them: row 0 is at 262 and row
            // 1 at 190.
            var button = ui.Button("Row" + r, body, new Vector2(0f, 262f - r * 72f), rowSize, UiSpriteNames.BUTTON_SMALL, null, () => card.OnRowPressed(row));
            if (r == 0)
                button.DefaultFocus = true;
            // Made through Number with an empty string because a row has no fixed text of its own;
            // the card fills it.
            card.RowNames[r] = ui.Number("Name", button.Transform, new Vector2(0f, 12f), UiLayout.SMALL_FONT + 2f, "");
            Fit(card.RowNames[r], rowSize.X - 20f);
            card.RowScores[r] = ui.Label("Score", button.Transform, new Vector2(0f, -16f), UiLayout.SMALL_FONT, "", GameplayMenu.Yellow);
            card.RowMarks[r] = Mark(ui, button);
            card.RowButtons[r] = button;
        }
        card.EmptyText = ui.Text("Empty", body, new Vector2(0f, 120f), UiLayout.TEXT_FONT, EditorTexts.NoLevels, UiLayout.Caption);
        // The arrows pass a page step of -1 or 1, not a page number, so keeping within the first
        // and last page is up to the card.
        ui.Button("PrevButton", body, new Vector2(-200f, -172f), new Vector2(50f, 50f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, () => card.OnPagePressed(-1));
        ui.Button("NextButton", body, new Vector2(200f, -172f), new Vector2(50f, 50f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.NEXT, () => card.OnPagePressed(1));

        var actions = ui.Group("Actions", body, Vector2.Zero);
        card.ActionGroup = actions;
        var small = new Vector2(146f, 50f);
        UIButton action(string name, Vector2 at, LocalizedText text, Action pressed)
        {
            var button = ui.TextButton(name, actions.Transform, at, small, text, pressed, UiSpriteNames.BUTTON_SMALL);
            Fit(button, small.X, SMALL_FONT);
            return button;
        }
        // Delete is not added to LevelActions but kept in its own field, so the card can treat it
        // apart from the other four.
        card.LevelActions.Add(action("PlayButton", new Vector2(-150f, -232f), EditorTexts.Test, card.OnPlayPressed));
        card.LevelActions.Add(action("EditButton", new Vector2(0f, -232f), EditorTexts.Edit, card.OnEditPressed));
        card.LevelActions.Add(action("CopyButton", new Vector2(150f, -232f), EditorTexts.Duplicate, card.OnCopyPressed));
        card.LevelActions.Add(action("RenameButton", new Vector2(-150f, -292f), EditorTexts.Rename, card.OnRenamePressed));
        card.DeleteButton = action("DeleteButton", new Vector2(0f, -292f), EditorTexts.Delete, card.OnDeletePressed);

        // The question takes the place of the actions, so Confirm and Actions should not be active
        // together. No lies exactly where Delete was, at (0, -292), so a second press on the same
        // spot keeps the level.
        var confirm = ui.Group("Confirm", body, Vector2.Zero, active: false);
        card.ConfirmGroup = confirm;
        ui.Text("Question", confirm.Transform, new Vector2(0f, -232f), UiLayout.SMALL_FONT + 2f, EditorTexts.ConfirmDelete, UiLayout.Warning);
        var yes = ui.TextButton("YesButton", confirm.Transform, new Vector2(-150f, -292f), small, EditorTexts.Yes, card.OnConfirmDeletePressed, UiSpriteNames.BUTTON_SMALL);
        Fit(yes, small.X, SMALL_FONT);
        var no = ui.TextButton("NoButton", confirm.Transform, new Vector2(0f, -292f), small, EditorTexts.No, card.OnKeepPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(no, small.X, SMALL_FONT);

        // On the card's body and outside both groups, so it stays when they are switched.
        ui.Button("CloseButton", body, new Vector2(150f, -292f), new Vector2(50f, 50f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, card.OnClosePressed);
        return card;
    }

    /// <summary>
    /// The bots' check: what they are at (a line and a bar), then whether the level can be
    /// cleared and a row a bot, then the three star scores with a minus and a plus each.
    /// </summary>
    private static EditorProofCard ProofCard(Scene scene, Transform parent, SoundSource press, EditorMenu editor)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_CARD_ORDER, press);
        var card = ui.Panel<EditorProofCard>("EditorProofCard", parent, animate: true);
        card.Editor = editor;
        // A dim, not a black: the field keeps hanging beside the card while the bots play.
        ui.Shade(card);
        var size = new Vector2(500f, 720f);
        var body = ui.TitledCard(card, Vector2.Zero, size, EditorProofTexts.CheckIt);
        const float WIDTH = 440f;

        card.StatusText = ui.Text("Status", body, new Vector2(0f, 246f), SMALL_FONT + 2f, EditorProofTexts.Playing, UiLayout.Caption);
        // Adding 16 cancels the margin that Fit takes off, so the text gets exactly WIDTH.
        Fit(card.StatusText, WIDTH + 16f);
        var barObject = ui.Group("Progress", body, new Vector2(0f, 212f));
        var bar = barObject.AddComponent<UIProgressBar>();
        // Background and fill share size and place, so a full fill covers the background exactly.
        bar.Background = ui.Sprite("BarBack", barObject.Transform, Vector2.Zero, new Vector2(WIDTH, 18f), UiSpriteNames.BAR_BACK);
        bar.Foreground = ui.Sprite("BarFill", barObject.Transform, Vector2.Zero, new Vector2(WIDTH, 18f), UiSpriteNames.BAR_FILL);
        card.Bar = bar;

        // Groups the verdict and the bots' rows so that one switch shows or hides them; the star
        // scores below are outside it.
        var results = ui.Group("Results", body, Vector2.Zero);
        card.ClearedText = ui.Text("Cleared", results.Transform, new Vector2(0f, 166f), UiLayout.TEXT_FONT, EditorProofTexts.Cleared, GameplayMenu.Yellow);
        Fit(card.ClearedText, WIDTH + 16f);
        const float NAME_X = -120f, CLEARED_X = 55f, SHOTS_X = 178f;
        Fit(ui.Text("ClearedColumn", results.Transform, new Vector2(CLEARED_X, 126f), SMALL_FONT - 4f, EditorProofTexts.ClearedColumn, UiLayout.Caption), 130f);
        var shotsColumn = ui.Text("ShotsColumn", results.Transform, new Vector2(SHOTS_X, 126f), SMALL_FONT - 4f, EditorProofTexts.ShotsColumn, UiLayout.Caption);
        Fit(shotsColumn, 116f);
        // Replaces the size Fit has just set, so it must come after it. The width stays 116 - 16 =
        // 100, but the height becomes two lines, which leaves room for a longer header to wrap.
        shotsColumn.GetComponent<UILabel>()!.Size = new Vector2(100f, 2f * (SMALL_FONT - 4f) * 1.3f);
        (UILabel, UILabel) row(string name, LocalizedText bot, float y)
        {
            Fit(ui.Text(name, results.Transform, new Vector2(NAME_X, y), SMALL_FONT, bot), 200f);
            var cleared = ui.Label(name + "Cleared", results.Transform, new Vector2(CLEARED_X, y), SMALL_FONT, "", GameplayMenu.Yellow);
            var shots = ui.Label(name + "Shots", results.Transform, new Vector2(SHOTS_X, y), SMALL_FONT, "", GameplayMenu.Yellow);
            // Returned as a pair so that the caller can store both labels in the card at once; the
            // bot's name never changes and is not kept.
            return (cleared, shots);
        }
        (card.StrongCleared, card.StrongShots) = row("StrongBot", EditorProofTexts.StrongBot, 88f);
        (card.HumanCleared, card.HumanShots) = row("HumanBot", EditorProofTexts.HumanBot, 54f);

        ui.Text("StarsTitle", body, new Vector2(0f, 4f), UiLayout.TEXT_FONT, EditorProofTexts.StarsTitle);
        card.StarsNote = ui.Text("StarsNote", body, new Vector2(0f, -30f), SMALL_FONT - 2f, EditorProofTexts.StarsComing, UiLayout.Caption);
        Fit(card.StarsNote, WIDTH + 16f);
        card.StarValues = new UILabel[3];
        for (int k = 0; k < 3; k++)
        {
            // A copy for the handlers, which count stars from 0 while the object names count from
            // 1: Star1MinusButton sends star 0 and a change of -1.
            int star = k;
            float y = -82f - k * 58f;
            // Draws as many stars as the row stands for: the third row, k = 2, gets three, at x
            // -190, -164 and -138.
            for (int s = 0; s <= k; s++)
                ui.Sprite("Star", body, new Vector2(-190f + s * 26f, y), new Vector2(26f, 26f), UiSpriteNames.STAR);
            card.StarValues[k] = ui.Label("Star" + (k + 1), body, new Vector2(-10f, y), UiLayout.TEXT_FONT, "0", GameplayMenu.Yellow);
            var minus = ui.Button($"Star{k + 1}MinusButton", body, new Vector2(110f, y), new Vector2(60f, 48f), UiSpriteNames.BUTTON_SMALL, null, () => card.OnStarPressed(star, -1));
            ui.Number("Caption", minus.Transform, Vector2.Zero, UiLayout.TEXT_FONT, "−");
            var plus = ui.Button($"Star{k + 1}PlusButton", body, new Vector2(180f, y), new Vector2(60f, 48f), UiSpriteNames.BUTTON_SMALL, null, () => card.OnStarPressed(star, 1));
            ui.Number("Caption", plus.Transform, Vector2.Zero, UiLayout.TEXT_FONT, "+");
        }

        var small = new Vector2(160f, 56f);
        // Cancel and Again share one spot, so the card has to show one at a time.
        card.CancelButton = ui.TextButton("CancelButton", body, new Vector2(-150f, -300f), small, EditorTexts.Cancel, card.OnCancelPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(card.CancelButton, small.X, SMALL_FONT);
        card.AgainButton = ui.TextButton("AgainButton", body, new Vector2(-150f, -300f), small, EditorProofTexts.Again, card.OnAgainPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(card.AgainButton, small.X, SMALL_FONT);
        var keep = ui.TextButton("KeepButton", body, new Vector2(25f, -300f), small, EditorProofTexts.Keep, card.OnKeepPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(keep, small.X, SMALL_FONT);
        keep.DefaultFocus = true;
        ui.Button("CloseButton", body, new Vector2(180f, -300f), new Vector2(56f, 56f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, card.OnClosePressed);
        return card;
    }

    /// <summary>One level of many, drawn small, with the arrows to step through them and the way to open a copy.</summary>
    private static LevelPickCard PickCard(Scene scene, Transform parent, SoundSource press, EditorMenu editor)
    {
        var ui = new UiBuilder(scene, UiLayout.EDITOR_CARD_ORDER, press);
        var card = ui.Panel<LevelPickCard>("LevelPickCard", parent, animate: true);
        card.Editor = editor;
        ui.Shade(card);
        var size = new Vector2(440f, 620f);
        var body = ui.TitledCard(card, Vector2.Zero, size, EditorTexts.PickTitle);
        // Uses the card's own CellSize and not CELL, so this small picture scales apart from the
        // editor's grid. The card must exist before this line.
        var cells = new Vector2(EditorGrid.WIDTH_IN_CELLS * card.CellSize, Level.MAX_ROWS * card.CellSize);
        var grid = ui.Sprite("Preview", body, new Vector2(0f, 70f), cells + new Vector2(8f, 8f), UiSpriteNames.WHITE, new Color(0.1f, 0.12f, 0.22f, 1f));
        // A flat array with room for the largest level. Its sprites start hidden at the preview's
        // centre, and no places are set here.
        card.Cells = new UISprite[Level.MAX_COLS * Level.MAX_ROWS];
        for (int i = 0; i < card.Cells.Length; i++)
        {
            card.Cells[i] = ui.Sprite("Cell", grid.Transform, Vector2.Zero, new Vector2(card.CellSize, card.CellSize), SpriteNames.BALL);
            card.Cells[i].SceneObject.SetActive(false);
        }
        card.NumberText = ui.Text("Number", body, new Vector2(0f, -106f), UiLayout.TEXT_FONT, EditorTexts.PickLevel, GameplayMenu.Yellow);
        (string Name, string Caption, int Step)[] steps = [("BackTenButton", "«", -LevelPickCard.BIG_STEP), ("BackButton", "‹", -1), ("NextButton", "›", 1), ("NextTenButton", "»", LevelPickCard.BIG_STEP)];
        for (int i = 0; i < steps.Length; i++)
        {
            // Unpacking inside the loop gives each handler its own step. The buttons sit at x
            // -150, -50, 50 and 150, from the big step back to the big step forward.
            var (name, caption, step) = steps[i];
            var button = ui.Button(name, body, new Vector2(-150f + i * 100f, -170f), new Vector2(80f, 52f), UiSpriteNames.BUTTON_SMALL, null, () => card.OnStepPressed(step));
            ui.Number("Caption", button.Transform, Vector2.Zero, UiLayout.TEXT_FONT, caption);
        }
        var open = ui.TextButton("OpenButton", body, new Vector2(0f, -250f), new Vector2(180f, 60f), EditorTexts.OpenCopy, card.OnOpenPressed, UiSpriteNames.BUTTON_SMALL);
        Fit(open, 180f, UiLayout.TEXT_FONT);
        open.DefaultFocus = true;
        ui.Button("CloseButton", body, new Vector2(170f, -250f), new Vector2(56f, 56f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, card.OnClosePressed);
        return card;
    }

    /// <summary>
    /// Registers a button in menu.Buttons and passes it through, so it can wrap the call that makes
    /// it. The grid's area, the cursor button and the cards' buttons are not registered.
    /// </summary>
    private static UIButton Add(EditorMenu menu, UIButton button)
    {
        menu.Buttons.Add(button);
        return button;
    }

    /// <summary>
    /// Adds a text to a button that was made without one, fitted to the width given.
    /// </summary>
    private static TextLocalizer Caption(UiBuilder ui, UIButton button, LocalizedText text, float width, float font)
    {
        var caption = ui.Text("Caption", button.Transform, Vector2.Zero, font, text);
        Fit(caption, width);
        return caption;
    }

    /// <summary>The button's caption at the font given, kept inside the button.</summary>
    private static void Fit(UIButton button, float width, float font)
    {
        // Takes the first label found under the button, so it suits buttons whose caption is their
        // first. The text keeps 8 units clear on each side, and its height follows the font: at
        // width 128 and font 20, the box is 112 × 26.
        var caption = button.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true)!;
        caption.FontSize = font;
        caption.Size = new Vector2(width - 16f, font * 1.3f);
        caption.FitWidth = width - 16f;
    }

    /// <summary>
    /// For a text that stands alone: font and height stay as they are, and only the width changes,
    /// to 16 less than given.
    /// </summary>
    private static void Fit(TextLocalizer text, float width)
    {
        var label = text.GetComponent<UILabel>()!;
        label.Size = new Vector2(width - 16f, label.Size.Y);
        label.FitWidth = width - 16f;
    }
}
