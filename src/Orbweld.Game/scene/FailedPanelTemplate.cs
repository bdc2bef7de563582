using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level-failed card, which is also the endless game's game-over card.</summary>
public static class FailedPanelTemplate
{
    public static LevelFailedMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.FAILED_ORDER, press);
        var menu = ui.Panel<LevelFailedMenu>("LevelFailedMenu", parent, animate: true);
        ui.Sound(menu.SceneObject, UiClips.LEVEL_FAILED, playOnAwake: true);
        var card = ui.Card(menu, Vector2.Zero, UiLayout.CardSize).Transform;
        float top = UiLayout.CardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        menu.LevelFailedText = ui.Text("LevelFailedText", card, new Vector2(0f, top), UiLayout.TITLE_FONT, ScreenTexts.LevelFailed);
        menu.RankText = ui.Text("RankText", card, new Vector2(0f, top), UiLayout.TITLE_FONT, ScreenTexts.GameOver);
        menu.Stars = StarRow.Build(scene, ui, card, new Vector2(0f, 170f), UiLayout.LostStar);
        menu.ScoreText = ui.Text("ScoreText", card, new Vector2(0f, 70f), 40f, ScreenTexts.Score);
        menu.BestScoreText = ui.Text("BestScoreText", card, new Vector2(0f, 10f), 30f, ScreenTexts.Best);
        menu.NewBest = CompletedPanelTemplate.NewBestBadge(ui, card, new Vector2(160f, 40f));

        var rank = ui.Group("AllTimeIconObj", card, new Vector2(0f, -80f), active: false);
        ui.Text("RankCaption", rank.Transform, new Vector2(0f, 36f), 22f, ScreenTexts.Rank, UiLayout.Caption);
        ui.Sprite("Trophy", rank.Transform, new Vector2(-40f, -6f), new Vector2(44f, 44f), UiSpriteNames.TROPHY);
        menu.AllTimeRankText = ui.Label("AllTimeRankText", rank.Transform, new Vector2(-8f, -6f), 30f, string.Empty, null, TextAlignment.Left);
        menu.AllTimeRankIndicator = ui.Label("AllTimeRankIndicator", rank.Transform, new Vector2(-8f, -6f), 30f, "…", UiLayout.Caption, TextAlignment.Left).SceneObject;
        menu.AllTimeIconObj = rank;

        ui.Button("MainMenuButton", card, new Vector2(-130f, -225f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.OnMainMenuPressed);
        ui.Button("RestartButton", card, new Vector2(0f, -225f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.RESTART, menu.OnRestartPressed);
        var skip = ui.Button("WatchAdsButton", card, new Vector2(130f, -225f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.AD_VIDEO, menu.OnWatchAdsPressed);
        ui.Text("Caption", skip.Transform, new Vector2(0f, -64f), 20f, ScreenTexts.SkipLevel, UiLayout.Caption);
        skip.SceneObject.SetActive(false);
        menu.WatchAdsBtn = skip.SceneObject;
        return menu;
    }
}
