using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The daily bonus card: the seven days of the streak with their coins, and the collect button.</summary>
public static class DailyBonusPanelTemplate
{
    /// <summary>Coins paid on each day of the streak.</summary>
    public static readonly int[] DayCoins = [25, 50, 75, 100, 150, 200, 300];

    private static readonly Vector2 cardSize = new(500f, 620f);
    private static readonly Vector2 daySize = new(104f, 124f);

    public static DailyBonus Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.DAILY_ORDER, press);
        var menu = ui.Panel<DailyBonus>("DailyBonus", parent, animate: true);
        ui.Shade(menu);
        ui.Sound(menu.SceneObject, UiClips.PANEL_SHOW);
        menu.CoinsAdded = UiClips.COINS;
        var card = ui.Card(menu, Vector2.Zero, cardSize).Transform;
        float top = cardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, DailyBonusTexts.Title);
        MenuPanelTemplates.Purpose(ui, card, new Vector2(0f, top - 62f), cardSize.X, DailyBonusTexts.Purpose);
        var days = new DailyBonusButton[DailyStreak.DAYS];
        for (int i = 0; i < days.Length; i++)
        {
            // Four days on the first row, three on the second.
            bool firstRow = i < 4;
            float x = firstRow ? (i - 1.5f) * 114f : (i - 5f) * 114f;
            var at = new Vector2(x, firstRow ? 120f : -20f);
            var button = ui.Button($"Day{i + 1}", card, at, daySize, UiSpriteNames.BUTTON_SMALL, null, menu.OnCollectPressed);
            button.Focusable = false;
            var day = ui.Text("DayText", button.Transform, new Vector2(0f, 40f), 20f, DailyBonusTexts.Day);
            var dayLabel = day.GetComponent<UILabel>()!;
            dayLabel.FitWidth = daySize.X - 16f;
            dayLabel.Size = new Vector2(daySize.X - 16f, dayLabel.Size.Y);
            ui.Sprite(DailyBonusButton.BONUS_NAME, button.Transform, new Vector2(0f, 2f), new Vector2(44f, 44f), UiSpriteNames.COIN);
            var count = ui.Label("Count", button.Transform, new Vector2(0f, -40f), 24f, "", GameplayMenu.Yellow);
            var bonus = button.SceneObject.AddComponent<DailyBonusButton>();
            bonus.Count = DayCoins[i];
            bonus.countLabel = count;
            bonus.DayText = day;
            bonus.Day = i + 1;
            days[i] = bonus;
        }
        menu.BonusButtons = days;
        // One line under the days: what waits today until it is paid, then when the next coins come.
        menu.TodayText = ui.Text("Today", card, new Vector2(0f, -120f), 22f, DailyBonusTexts.Today, UiLayout.Caption).SceneObject;
        menu.TomorrowText = ui.Text("Tomorrow", card, new Vector2(0f, -120f), 22f, DailyBonusTexts.Tomorrow, UiLayout.Caption).SceneObject;
        ui.TextButton("CollectButton", card, new Vector2(0f, -200f), UiLayout.WideButton, DailyBonusTexts.Collect, menu.OnCollectPressed).DefaultFocus = true;
        return menu;
    }
}
