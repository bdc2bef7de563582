using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level-completed card: the banner, three stars, the counted score and the three buttons.</summary>
public static class CompletedPanelTemplate
{
    /// <summary>The next-level button sits between the other two, so the row stays centred without it.</summary>
    public static LevelCompletedMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.COMPLETED_ORDER, press);
        var menu = ui.Panel<LevelCompletedMenu>("LevelCompletedMenu", parent, animate: true);
        menu.InputDelay = UiSettings.RESULT_INPUT_DELAY;
        ui.Sound(menu.SceneObject, UiClips.LEVEL_COMPLETED, playOnAwake: true);
        var card = ui.Card(menu, Vector2.Zero, UiLayout.CardSize).Transform;
        ui.Text("Title", card, new Vector2(0f, UiLayout.CardTop), UiLayout.TITLE_FONT, LevelCompletedTexts.Title);
        menu.LevelNumText = ui.Text("LevelNumText", card, new Vector2(0f, 222f), UiLayout.TEXT_FONT, LevelCompletedTexts.LevelNum, UiLayout.Caption);
        menu.Stars = StarRow.Build(ui, card, new Vector2(0f, 140f), Color.White, cheer: true);
        menu.ScoreText = ui.Number("ScoreText", card, new Vector2(0f, 40f), 44f, "{0}");
        ui.Text("Caption", menu.ScoreText.Transform, new Vector2(0f, 38f), 20f, LevelCompletedTexts.Score, UiLayout.Caption);
        menu.BallsText = ui.Number("BallsText", card, new Vector2(-90f, -30f), UiLayout.TEXT_FONT, "{0}");
        ui.Text("Caption", menu.BallsText.Transform, new Vector2(0f, 28f), UiLayout.SMALL_FONT, LevelCompletedTexts.ShotsLeft, UiLayout.Caption);
        menu.AddedScoreText = ui.Number("AddedScoreText", card, new Vector2(90f, -30f), UiLayout.TEXT_FONT, "+{0}", GameplayMenu.Yellow);
        menu.AddedScoreSound = ui.Sound(menu.AddedScoreText.SceneObject, UiClips.COINS);
        menu.BestScoreText = ui.Number("BestScoreText", card, new Vector2(0f, -100f), 30f, "{0}");
        ui.Text("Caption", menu.BestScoreText.Transform, new Vector2(0f, 30f), UiLayout.SMALL_FONT, LevelCompletedTexts.Best, UiLayout.Caption);
        menu.NewBest = NewBestBadge(ui, card, new Vector2(150f, -86f), LevelCompletedTexts.NewBest);
        menu.TotalScoreText = ui.Text("TotalScoreText", card, new Vector2(0f, -150f), 22f, LevelCompletedTexts.TotalScore, UiLayout.Caption);
        menu.MainMenuBtn = ui.Button("MainMenuButton", card, new Vector2(-130f, -235f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.MainMenuPressed).SceneObject;
        menu.RestartBtn = ui.Button("RestartButton", card, new Vector2(130f, -235f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.RESTART, menu.RestartPressed).SceneObject;
        menu.NextLevelBtn = ui.Button("NextLevelButton", card, new Vector2(0f, -235f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.NEXT, menu.NextLevelPressed).SceneObject;
        menu.NextLevelBtn.GetComponent<UIButton>()!.DefaultFocus = true;
        return menu;
    }

    public static SceneObject NewBestBadge(UiBuilder ui, Transform card, Vector2 position, LocalizedText caption)
    {
        var badge = ui.Sprite("NewBest", card, position, new Vector2(150f, 50f), UiSpriteNames.NEW_BEST);
        ui.Text("Caption", badge.Transform, Vector2.Zero, UiLayout.SMALL_FONT, caption);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
