/*
 * Builds the level list's object tree in one call of Build and returns the LevelListMenu that
 * holds its references. Build makes the strip and pack button first, then a wrapper whose content
 * holds the pages made by Page, and last the pack chooser and the buttons at the foot. A press on
 * a level goes to the LevelPackPanel of its own page; the pack, page and home presses go to the
 * menu. The wrapper's page width and the pages' spacing both come from LevelPackPanel.PAGE_WIDTH
 * and have to agree.
 */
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

    public static LevelListMenu Build(Scene scene, Transform parent, SoundSource press, Background? backdrop, LevelListLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.LIST_ORDER, press);
        var menu = ui.Panel<LevelListMenu>("LevelListMenu", parent, animate: false);
        menu.GameplayBackground = backdrop;
        var content = menu.Panel!.Transform;
        var screen = UiBuilder.PlayArea(content);
        ui.Sprite("TopStrip", screen, layout.TopStrip, UiSpriteNames.WHITE, UiLayout.HudStrip);
        ui.Text("Title", screen, layout.Title, LevelListTexts.Title);
        // The player's own levels, made in the editor, open over the list.
        CompletedPanelTemplate.RoundButton(ui, screen, "MyLevelsButton", layout.MyLevels, UiSpriteNames.TROPHY, menu.OnMyLevelsPressed);
        menu.TotalScoreText = ui.Text("TotalScoreText", screen, layout.Total, LevelListTexts.TotalScore, GameplayMenu.Yellow);

        var packButton = ui.Button("PackButton", screen, layout.PackButton, UiSpriteNames.BUTTON_SMALL, null, menu.OpenPackChooser);
        // The name starts empty, as no pack is known while the panel is being built; the menu
        // keeps the label so that it can be filled later.
        menu.PackTitle = ui.Label("PackTitle", packButton.Transform, new TextSpot(Place.Centre(0f, 0f), layout.PackFont), "", UiLayout.Caption);
        menu.PackTitle.Size = menu.PackTitle.Size with { X = layout.PackButton.Size.X - layout.PackTitleRoom };

        var listObject = ui.Group("Wrapper", screen, layout.List.At);
        var wrapper = listObject.AddComponent<LevelListWrapper>();
        wrapper.Size = layout.List.Size;
        // Page spaces its pages by this same constant; with another value here, a turn of one page
        // would no longer match the distance between two pages.
        wrapper.PageWidth = LevelPackPanel.PAGE_WIDTH;
        var pages = scene.CreateObject("Content", listObject.Transform).Transform;
        wrapper.Content = pages;
        for (int p = 0; p < PAGES; p++)
            Page(ui, scene, pages, p, layout);
        menu.Wrapper = wrapper;
        // The chooser hangs on the panel's content, not on the play area, and takes the menu
        // because its close button calls back to it.
        menu.Chooser = PackChooserTemplate.Build(scene, content, press, menu, PanelLayouts.PackChooser);

        CompletedPanelTemplate.RoundButton(ui, screen, "PrevButton", layout.Buttons.Slot(-1f), UiSpriteNames.BACK, menu.OnPrevPagePressed).Focusable = false;
        CompletedPanelTemplate.RoundButton(ui, screen, "HomeButton", layout.Buttons.Slot(0f), UiSpriteNames.HOME, menu.Close);
        CompletedPanelTemplate.RoundButton(ui, screen, "NextButton", layout.Buttons.Slot(1f), UiSpriteNames.NEXT, menu.OnNextPagePressed).Focusable = false;
        return menu;
    }

    /// <summary>
    /// Fills one page with a button for each level of a pack; the index only names and places the
    /// page, it does not choose the pack.
    /// </summary>
    private static void Page(UiBuilder ui, Scene scene, Transform pages, int index, LevelListLayout layout)
    {
        var page = scene.CreateObject($"Page{index}", pages);
        page.Transform.LocalPosition = new Vector3(index * LevelPackPanel.PAGE_WIDTH, 0f, 0f);
        var panel = page.AddComponent<LevelPackPanel>();
        int count = GameData.PACK_LEVELS;
        for (int i = 0; i < count; i++)
        {
            int column = i % LevelListMenu.COLUMNS;
            int row = i / LevelListMenu.COLUMNS;
            // Offsets count from the page's middle, with row 0 on top. With five columns and three
            // rows, level index 7 is column 2, row 1, which is the exact middle; index 0 lies two
            // steps left and one step up. The halved column count is a whole number, so an odd
            // count of columns puts the middle one at zero.
            var at = Place.Centre((column - (LevelListMenu.COLUMNS - 1) / 2) * layout.ColumnStep, ((layout.Rows - 1) / 2f - row) * layout.RowStep);
            // The press handler needs a component that can only be added once the button exists,
            // so it captures this variable, which is filled on the next step. Declared inside the
            // loop, it is a separate one for each button.
            LevelButton? level = null;
            var button = ui.Button($"Level{i + 1}", page.Transform, new Box(at, layout.LevelButton), UiSpriteNames.BUTTON, null, () => panel.OnClick(level!));
            level = button.SceneObject.AddComponent<LevelButton>();
            if (i == 0)
                button.DefaultFocus = true;
            ui.Sprite(LevelButton.LOCK_NAME, button.Transform, layout.Lock, UiSpriteNames.LOCK);
            var num = ui.Label(LevelButton.NUM_NAME, button.Transform, layout.Num);
            num.Size = new Vector2(layout.LevelButton.X, layout.NumHeight);
            // The stars hang on the number, not on the button, so their place is measured from the
            // number and they move with it.
            var stars = ui.Sprite(LevelButton.STARS_NAME, num.Transform, layout.Stars, LevelButtonStars.SpriteOf(0));
            stars.SceneObject.AddComponent<LevelButtonStars>();
        }
    }
}
