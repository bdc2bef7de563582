using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level list over the game's tinted backdrop: the title and total score, the name of the
/// pack in view (a press on it opens the pack chooser), two pages of fifteen level buttons in a
/// row that recycles them across the forty packs, page arrows and the way home.
/// </summary>
public static class LevelListPanelTemplate
{
    private const int PAGES = 2;
    private const int ROWS = 5;
    private static readonly Vector2 listSize = new(UiLayout.WIDTH, 600f);
    private static readonly Vector2 buttonSize = new(136f, 104f);
    private const float COLUMN_STEP = 160f;
    private const float ROW_STEP = 120f;
    private static readonly Vector2 packButtonSize = new(480f, 48f);
    private const float PACK_FONT = 24f;

    public static LevelListMenu Build(Scene scene, Transform parent, SoundSource press, Background? backdrop)
    {
        var ui = new UiBuilder(scene, UiLayout.LIST_ORDER, press);
        var menu = ui.Panel<LevelListMenu>("LevelListMenu", parent, animate: false);
        menu.GameplayBackground = backdrop;
        var content = menu.Panel!.Transform;
        ui.Sprite("TopStrip", content, new Vector2(0f, 400f), new Vector2(UiLayout.WIDTH, 160f), UiSpriteNames.WHITE, UiLayout.HudStrip);
        ui.Text("Title", content, new Vector2(0f, 425f), UiLayout.TITLE_FONT, LevelListTexts.Title);
        // The player's own levels, made in the editor, open over the list.
        ui.Button("MyLevelsButton", content, new Vector2(228f, 425f), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.TROPHY, menu.OnMyLevelsPressed);
        menu.TotalScoreText = ui.Text("TotalScoreText", content, new Vector2(0f, 368f), UiLayout.TEXT_FONT - 4f, LevelListTexts.TotalScore, GameplayMenu.Yellow);

        var packButton = ui.Button("PackButton", content, new Vector2(0f, 284f), packButtonSize, UiSpriteNames.BUTTON_SMALL, null, menu.OpenPackChooser);
        menu.PackTitle = ui.Label("PackTitle", packButton.Transform, Vector2.Zero, PACK_FONT, "", UiLayout.Caption);
        menu.PackTitle.Size = new Vector2(packButtonSize.X - 24f, menu.PackTitle.Size.Y);

        var listObject = ui.Group("Wrapper", content, new Vector2(0f, -40f));
        var wrapper = listObject.AddComponent<LevelListWrapper>();
        wrapper.Size = listSize;
        wrapper.PageWidth = LevelPackPanel.PAGE_WIDTH;
        var pages = scene.CreateObject("Content", listObject.Transform).Transform;
        wrapper.Content = pages;
        for (int p = 0; p < PAGES; p++)
            Page(ui, scene, pages, p);
        menu.Wrapper = wrapper;
        menu.Chooser = PackChooserTemplate.Build(scene, content, press, menu);

        ui.Button("PrevButton", content, new Vector2(-190f, -390f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnPrevPagePressed).Focusable = false;
        ui.Button("HomeButton", content, new Vector2(0f, -390f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.Close);
        ui.Button("NextButton", content, new Vector2(190f, -390f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.NEXT, menu.OnNextPagePressed).Focusable = false;
        return menu;
    }

    private static void Page(UiBuilder ui, Scene scene, Transform pages, int index)
    {
        var page = scene.CreateObject($"Page{index}", pages);
        page.Transform.LocalPosition = new Vector3(index * LevelPackPanel.PAGE_WIDTH, 0f, 0f);
        var panel = page.AddComponent<LevelPackPanel>();
        int count = GameData.PACK_LEVELS;
        for (int i = 0; i < count; i++)
        {
            int column = i % LevelListMenu.COLUMNS;
            int row = i / LevelListMenu.COLUMNS;
            var at = new Vector2((column - 1) * COLUMN_STEP, ((ROWS - 1) / 2f - row) * ROW_STEP);
            LevelButton? level = null;
            var button = ui.Button($"Level{i + 1}", page.Transform, at, buttonSize, UiSpriteNames.BUTTON, null, () => panel.OnClick(level!));
            level = button.SceneObject.AddComponent<LevelButton>();
            if (i == 0)
                button.DefaultFocus = true;
            ui.Sprite(LevelButton.LOCK_NAME, button.Transform, Vector2.Zero, new Vector2(52f, 52f), UiSpriteNames.LOCK);
            var num = ui.Label(LevelButton.NUM_NAME, button.Transform, new Vector2(0f, 12f), 38f);
            num.Size = new Vector2(buttonSize.X, 44f);
            var stars = ui.Sprite(LevelButton.STARS_NAME, num.Transform, new Vector2(0f, -44f), new Vector2(96f, 32f), LevelButtonStars.SpriteOf(0));
            stars.SceneObject.AddComponent<LevelButtonStars>();
        }
    }
}
