using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level-completed card: the banner, three stars, the counted score and the three buttons.</summary>
public static class CompletedPanelTemplate
{
    public static LevelCompletedMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.COMPLETED_ORDER, press);
        var menu = ui.Panel<LevelCompletedMenu>("LevelCompletedMenu", parent, animate: true);
        ui.Sound(menu.SceneObject, UiClips.LEVEL_COMPLETED, playOnAwake: true);
        var card = ui.Card(menu, Vector2.Zero, UiLayout.CardSize).Transform;
        float top = UiLayout.CardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        menu.LevelNumText = ui.Text("LevelNumText", card, new Vector2(0f, top), UiLayout.TITLE_FONT, ScreenTexts.LevelCompleted);
        menu.Stars = StarRow.Build(scene, ui, card, new Vector2(0f, 170f), Color.White);
        menu.ScoreText = ui.Text("ScoreText", card, new Vector2(0f, 70f), 40f, ScreenTexts.Score);
        menu.BallsText = ui.Text("BallsText", card, new Vector2(0f, 20f), UiLayout.TEXT_FONT, ScreenTexts.ShotsLeft, UiLayout.Caption);
        menu.AddedScoreText = ui.Text("AddedScoreText", card, new Vector2(0f, -18f), UiLayout.TEXT_FONT, ScreenTexts.ShotsBonus, GameplayMenu.Yellow);
        menu.BestScoreText = ui.Text("BestScoreText", card, new Vector2(0f, -70f), 30f, ScreenTexts.Best);
        menu.NewBest = NewBestBadge(ui, card, new Vector2(160f, -40f));
        menu.TotalScoreText = ui.Text("TotalScoreText", card, new Vector2(0f, -120f), 24f, ScreenTexts.Total, UiLayout.Caption);
        menu.MainMenuBtn = ui.Button("MainMenuButton", card, new Vector2(-130f, -225f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.MainMenuPressed).SceneObject;
        menu.RestartBtn = ui.Button("RestartButton", card, new Vector2(0f, -225f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.RESTART, menu.RestartPressed).SceneObject;
        menu.NextLevelBtn = ui.Button("NextLevelButton", card, new Vector2(130f, -225f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.NEXT, menu.NextLevelPressed).SceneObject;
        return menu;
    }

    public static SceneObject NewBestBadge(UiBuilder ui, Transform card, Vector2 position)
    {
        var badge = ui.Sprite("NewBest", card, position, new Vector2(150f, 56f), UiSpriteNames.NEW_BEST);
        ui.Text("Caption", badge.Transform, Vector2.Zero, 22f, ScreenTexts.NewBest);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
