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
        menu.InputDelay = UiSettings.RESULT_INPUT_DELAY;
        ui.Sound(menu.SceneObject, UiClips.LEVEL_FAILED, playOnAwake: true);
        var layout = FailedCardLayout.Endless;
        var cardObject = ui.Card(menu, Vector2.Zero, UiLayout.CardSize);
        var card = cardObject.Transform;
        menu.Card = cardObject.GetComponent<UISprite>();
        menu.Header = card.Children.First(child => child.SceneObject.Name == "Header");
        menu.LevelFailedText = ui.Text("LevelFailedText", card, new Vector2(0f, UiLayout.CardTop), UiLayout.TITLE_FONT, LevelFailedTexts.Title);
        menu.RankText = ui.Text("RankText", card, new Vector2(0f, UiLayout.CardTop), UiLayout.TITLE_FONT, LevelFailedTexts.GameOver);
        menu.OutOfShotsText = ReasonLine(ui, card, "OutOfShotsText", LevelFailedTexts.OutOfShots);
        menu.FieldReachedText = ReasonLine(ui, card, "FieldReachedText", LevelFailedTexts.FieldReached);
        menu.Stars = StarRow.Build(ui, card, new Vector2(0f, layout.Stars), UiLayout.LostStar, cheer: false);
        menu.ScoreText = ui.Number("ScoreText", card, new Vector2(0f, layout.Score), 44f, "{0}");
        ui.Text("Caption", menu.ScoreText.Transform, new Vector2(0f, 38f), 20f, LevelFailedTexts.Score, UiLayout.Caption);
        menu.BestScoreText = ui.Number("BestScoreText", card, new Vector2(0f, -20f), 30f, "{0}");
        ui.Text("Caption", menu.BestScoreText.Transform, new Vector2(0f, 30f), UiLayout.SMALL_FONT, LevelFailedTexts.Best, UiLayout.Caption);
        menu.NewBest = CompletedPanelTemplate.NewBestBadge(ui, card, new Vector2(150f, -6f), LevelFailedTexts.NewBest);

        var rank = ui.Group("AllTimeIconObj", card, new Vector2(0f, -105f), active: false);
        ui.Text("RankCaption", rank.Transform, new Vector2(0f, 30f), UiLayout.SMALL_FONT, LevelFailedTexts.Rank, UiLayout.Caption);
        ui.Sprite("Trophy", rank.Transform, new Vector2(-36f, -6f), new Vector2(40f, 40f), UiSpriteNames.TROPHY);
        menu.AllTimeRankText = ui.Label("AllTimeRankText", rank.Transform, new Vector2(-8f, -6f), 28f, string.Empty, null, TextAlignment.Left);
        menu.AllTimeRankIndicator = ui.Label("AllTimeRankIndicator", rank.Transform, new Vector2(-8f, -6f), 28f, "…", UiLayout.Caption, TextAlignment.Left).SceneObject;
        menu.AllTimeIconObj = rank;

        var home = ui.Button("MainMenuButton", card, new Vector2(-130f, layout.Buttons), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.OnMainMenuPressed);
        var restart = ui.Button("RestartButton", card, new Vector2(130f, layout.Buttons), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.RESTART, menu.OnRestartPressed);
        // A stray shot key as the card comes up should try again, not throw the player out of the level.
        restart.DefaultFocus = true;
        var skip = ui.Button("WatchAdsButton", card, new Vector2(0f, layout.Buttons), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.AD_VIDEO, menu.OnWatchAdsPressed);
        ui.Text("Caption", skip.Transform, new Vector2(0f, -62f), UiLayout.SMALL_FONT, LevelFailedTexts.SkipLevel, UiLayout.Caption);
        skip.SceneObject.SetActive(false);
        menu.WatchAdsBtn = skip.SceneObject;
        menu.Buttons = [home.Transform, restart.Transform, skip.Transform];
        return menu;
    }

    private static SceneObject ReasonLine(UiBuilder ui, Transform card, string name, LocalizedText text)
    {
        var line = ui.Text(name, card, Vector2.Zero, UiLayout.SMALL_FONT + 2f, text, GameplayMenu.Yellow);
        var label = line.GetComponent<UILabel>()!;
        label.FitWidth = UiLayout.CardSize.X - 40f;
        label.Size = new Vector2(label.FitWidth, label.Size.Y);
        return line.SceneObject;
    }
}
