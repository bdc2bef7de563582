/*
 * Builds the card shown when a level is completed and returns its LevelCompletedMenu with its
 * widgets filled in. Build makes the panel first, because the card hangs on it and the buttons
 * bind to the menu's own methods. It then fills the card, keeping in the menu the objects that the
 * menu has fields for. Places come from the layout and wording from LevelCompletedTexts. The
 * controls screen borrows RoundButton for its back button.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level-completed card: the banner, three stars, the counted score and the three buttons.</summary>
public static class CompletedPanelTemplate
{
    public static LevelCompletedMenu Build(Scene scene, Transform parent, SoundSource press, CompletedLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.COMPLETED_ORDER, press);
        var menu = ui.Panel<LevelCompletedMenu>("LevelCompletedMenu", parent, animate: true);
        menu.InputDelay = UiSettings.RESULT_INPUT_DELAY;
        ui.Sound(menu.SceneObject, UiClips.LEVEL_COMPLETED, playOnAwake: true);
        var card = ui.Card(menu, layout.Card);
        ui.Text("Title", card, layout.Title, LevelCompletedTexts.Title);
        menu.LevelNumText = ui.Text("LevelNumText", card, layout.LevelNum, LevelCompletedTexts.LevelNum, UiLayout.Caption);
        menu.Stars = StarRow.Build(ui, card.Transform, card.At(layout.Stars), Color.White, cheer: true, PanelLayouts.StarRow);
        menu.ScoreText = ui.Number("ScoreText", card, layout.Score, "{0}");
        // The caption hangs on the number and not on the card, so its place is an offset from the
        // number, and it moves and hides with it.
        ui.Text("Caption", menu.ScoreText.Transform, layout.ScoreCaption, LevelCompletedTexts.Score, UiLayout.Caption);
        menu.BallsText = ui.Number("BallsText", card, layout.Shots, "{0}");
        ui.Text("Caption", menu.BallsText.Transform, layout.ShotsCaption, LevelCompletedTexts.ShotsLeft, UiLayout.Caption);
        menu.AddedScoreText = ui.Number("AddedScoreText", card, layout.Added, "+{0}", GameplayMenu.Yellow);
        menu.AddedScoreSound = ui.Sound(menu.AddedScoreText.SceneObject, UiClips.COINS);
        menu.BestScoreText = ui.Number("BestScoreText", card, layout.Best, "{0}");
        ui.Text("Caption", menu.BestScoreText.Transform, layout.BestCaption, LevelCompletedTexts.Best, UiLayout.Caption);
        menu.NewBest = NewBestBadge(ui, card, layout.NewBest, LevelCompletedTexts.NewBest);
        menu.TotalScoreText = ui.Text("TotalScoreText", card, layout.Total, LevelCompletedTexts.TotalScore, UiLayout.Caption);
        // Home takes slot -1 and restart slot 1; next, made last, takes slot 0 between them and
        // holds the default focus.
        menu.MainMenuBtn = RoundButton(ui, card, "MainMenuButton", layout.Buttons.Slot(-1f), UiSpriteNames.HOME, menu.MainMenuPressed).SceneObject;
        menu.RestartBtn = RoundButton(ui, card, "RestartButton", layout.Buttons.Slot(1f), UiSpriteNames.RESTART, menu.RestartPressed).SceneObject;
        var next = RoundButton(ui, card, "NextLevelButton", layout.Buttons.Slot(0f), UiSpriteNames.NEXT, menu.NextLevelPressed);
        next.DefaultFocus = true;
        menu.NextLevelBtn = next.SceneObject;
        return menu;
    }

    public static UIButton RoundButton(UiBuilder ui, Frame card, string name, Box box, string icon, Action onClick) =>
        ui.Button(name, card, box, UiSpriteNames.BUTTON_ROUND, icon, onClick);

    public static SceneObject NewBestBadge(UiBuilder ui, Frame card, Place at, LocalizedText caption)
    {
        var badge = ui.Sprite("NewBest", card, new Box(at, UiLayout.NewBestBadge), UiSpriteNames.NEW_BEST);
        ui.Text("Caption", badge.Transform, new TextSpot(Place.Centre(0f, 0f), UiLayout.SMALL_FONT), caption);
        // The caption is the badge's child, so this one switch hides both. The badge stays hidden
        // until the returned object is activated.
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
