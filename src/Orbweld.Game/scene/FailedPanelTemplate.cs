/*
 * Builds the failed card's widget tree once and hands every widget that changes later to the
 * LevelFailedMenu it returns. Build creates the panel first, then the card inside it, then the
 * rows from the title down to the buttons, since each later widget needs its parent to exist. Rows
 * are first placed by the Endless shape, while the whole layout goes to the menu so that the Lost
 * shape is at hand too. ReasonLine makes the two reason texts, and the badge and round buttons
 * come from CompletedPanelTemplate.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level-failed card, which is also the endless game's game-over card; the menu lays its rows out for the case it shows.</summary>
public static class FailedPanelTemplate
{
    public static LevelFailedMenu Build(Scene scene, Transform parent, SoundSource press, FailedLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.FAILED_ORDER, press);
        var menu = ui.Panel<LevelFailedMenu>("LevelFailedMenu", parent, animate: true);
        menu.InputDelay = UiSettings.RESULT_INPUT_DELAY;
        menu.Layout = layout;
        ui.Sound(menu.SceneObject, UiClips.LEVEL_FAILED, playOnAwake: true);
        var shape = layout.Endless;
        var card = ui.Card(menu, new Box(Place.Centre(0f, 0f), layout.Width, shape.Height));
        menu.Card = card.Transform.SceneObject.GetComponent<UISprite>();
        // The header is found by name among the card's direct children, and First throws if none
        // is called "Header", so renaming that child breaks the build here.
        menu.Header = card.Transform.Children.First(child => child.SceneObject.Name == "Header");
        var title = new TextSpot(Place.Centre(0f, shape.Top), layout.TitleFont);
        menu.LevelFailedText = ui.Text("LevelFailedText", card, title, LevelFailedTexts.Title);
        // Takes the same spot as LevelFailedText, so the two titles overlap whenever both are
        // shown.
        menu.RankText = ui.Text("RankText", card, title, LevelFailedTexts.GameOver);
        menu.OutOfShotsText = ReasonLine(ui, card, layout, "OutOfShotsText", LevelFailedTexts.OutOfShots);
        menu.FieldReachedText = ReasonLine(ui, card, layout, "FieldReachedText", LevelFailedTexts.FieldReached);
        menu.Stars = StarRow.Build(ui, card.Transform, new Vector2(0f, shape.Stars), UiLayout.LostStar, cheer: false, PanelLayouts.StarRow);
        menu.ScoreText = ui.Number("ScoreText", card, new TextSpot(Place.Centre(0f, shape.Score), layout.ScoreFont), "{0}");
        ui.Text("Caption", menu.ScoreText.Transform, layout.ScoreCaption, LevelFailedTexts.Score, UiLayout.Caption);
        menu.BestScoreText = ui.Number("BestScoreText", card, layout.Best, "{0}");
        ui.Text("Caption", menu.BestScoreText.Transform, layout.BestCaption, LevelFailedTexts.Best, UiLayout.Caption);
        menu.NewBest = CompletedPanelTemplate.NewBestBadge(ui, card, layout.NewBest, LevelFailedTexts.NewBest);

        // The group starts inactive, which keeps its caption, trophy and rank hidden together
        // until AllTimeIconObj is activated.
        var rank = ui.Group("AllTimeIconObj", card, layout.Rank, active: false);
        ui.Text("RankCaption", rank.Transform, layout.RankCaption, LevelFailedTexts.Rank, UiLayout.Caption);
        ui.Sprite("Trophy", rank.Transform, layout.Trophy, UiSpriteNames.TROPHY);
        menu.AllTimeRankText = ui.Label("AllTimeRankText", rank.Transform, layout.RankText, string.Empty, null, TextAlignment.Left);
        // Shares the rank number's spot, and is kept as an object so it can be switched on and off
        // apart from the number.
        menu.AllTimeRankIndicator = ui.Label("AllTimeRankIndicator", rank.Transform, layout.RankText, "…", UiLayout.Caption, TextAlignment.Left).SceneObject;
        menu.AllTimeIconObj = rank;

        var buttons = new ButtonRow(Place.Centre(0f, shape.Buttons), layout.ButtonStep, UiLayout.RoundButton);
        var home = CompletedPanelTemplate.RoundButton(ui, card, "MainMenuButton", buttons.Slot(-1f), UiSpriteNames.HOME, menu.OnMainMenuPressed);
        var restart = CompletedPanelTemplate.RoundButton(ui, card, "RestartButton", buttons.Slot(1f), UiSpriteNames.RESTART, menu.OnRestartPressed);
        // A stray shot key as the card comes up should try again, not throw the player out of the level.
        restart.DefaultFocus = true;
        var skip = CompletedPanelTemplate.RoundButton(ui, card, "WatchAdsButton", buttons.Slot(0f), UiSpriteNames.AD_VIDEO, menu.OnWatchAdsPressed);
        ui.Text("Caption", skip.Transform, layout.SkipCaption, LevelFailedTexts.SkipLevel, UiLayout.Caption);
        // Hidden from the start, so the middle slot stays empty until WatchAdsBtn is activated.
        skip.SceneObject.SetActive(false);
        menu.WatchAdsBtn = skip.SceneObject;
        // Holds the skip button as well, although it is inactive, so code that walks this list
        // meets it too.
        menu.Buttons = [home.Transform, restart.Transform, skip.Transform];
        return menu;
    }

    private static SceneObject ReasonLine(UiBuilder ui, Frame card, FailedLayout layout, string name, LocalizedText text)
    {
        // Starts at the card's centre rather than at the shape's Reason height, so both reason
        // lines overlap there until they are moved.
        var line = ui.Text(name, card, new TextSpot(Place.Centre(0f, 0f), layout.ReasonFont), text, GameplayMenu.Yellow);
        var label = line.GetComponent<UILabel>()!;
        label.FitWidth = layout.Width - UiLayout.TEXT_ROOM;
        // Only the width changes, to match FitWidth; the height stays as the builder set it.
        label.Size = new Vector2(label.FitWidth, label.Size.Y);
        return line.SceneObject;
    }
}
