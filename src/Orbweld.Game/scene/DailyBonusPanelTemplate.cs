/*
 * Builds the daily bonus card and returns its DailyBonus menu with a button for each day of the
 * streak. A single loop places the days in two centred rows and gives each a DailyBonusButton
 * holding its day number and coins. The day buttons and the collect button call the same handler,
 * so a press on either takes one path.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The daily bonus card: the seven days of the streak with their coins, and the collect button.</summary>
public static class DailyBonusPanelTemplate
{
    public static DailyBonus Build(Scene scene, Transform parent, SoundSource press, DailyBonusLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.DAILY_ORDER, press);
        var menu = ui.Panel<DailyBonus>("DailyBonus", parent, animate: true);
        ui.Shade(menu);
        ui.Sound(menu.SceneObject, UiClips.PANEL_SHOW);
        menu.CoinsAdded = UiClips.COINS;
        var card = ui.Card(menu, layout.Card);
        ui.Text("Title", card, layout.Title, DailyBonusTexts.Title);
        MenuPanelTemplates.Purpose(ui, card, layout.Purpose, DailyBonusTexts.Purpose);
        var days = new DailyBonusButton[DailyStreak.DAYS];
        for (int i = 0; i < days.Length; i++)
        {
            bool firstRow = i < layout.FirstRowDays;
            int inRow = firstRow ? layout.FirstRowDays : days.Length - layout.FirstRowDays;
            int slot = firstRow ? i : i - layout.FirstRowDays;
            // Centres each row on its own place, whatever its length. With seven days and
            // FirstRowDays at 4, the first row's offsets are -1.5, -0.5, 0.5 and 1.5 steps, and
            // the second row's three are -1, 0 and 1.
            var at = (firstRow ? layout.FirstRow : layout.SecondRow).Moved((slot - (inRow - 1) / 2f) * layout.DayStep, 0f);
            var button = ui.Button($"Day{i + 1}", card, layout.Day with { At = at }, UiSpriteNames.BUTTON_SMALL, null, menu.OnCollectPressed);
            // Days can be pressed but not focused, which leaves keyboard and pad focus to the
            // collect button.
            button.Focusable = false;
            var day = ui.Text("DayText", button.Transform, layout.DayCaption, DailyBonusTexts.Day);
            var dayLabel = day.GetComponent<UILabel>()!;
            dayLabel.FitWidth = layout.Day.Size.X - layout.DayCaptionRoom;
            dayLabel.Size = dayLabel.Size with { X = dayLabel.FitWidth };
            ui.Sprite(DailyBonusButton.BONUS_NAME, button.Transform, layout.Coin, UiSpriteNames.COIN);
            var count = ui.Label("Count", button.Transform, layout.Count, "", GameplayMenu.Yellow);
            var bonus = button.SceneObject.AddComponent<DailyBonusButton>();
            // DailyCoins is read by position, so it needs at least DailyStreak.DAYS entries, or
            // the build throws.
            bonus.Count = UiSettings.DailyCoins[i];
            bonus.countLabel = count;
            bonus.DayText = day;
            bonus.Day = i + 1;
            days[i] = bonus;
        }
        menu.BonusButtons = days;
        // One line under the days: what waits today until it is paid, then when the next coins come.
        menu.TodayText = ui.Text("Today", card, layout.Today, DailyBonusTexts.Today, UiLayout.Caption).SceneObject;
        menu.TomorrowText = ui.Text("Tomorrow", card, layout.Today, DailyBonusTexts.Tomorrow, UiLayout.Caption).SceneObject;
        ui.TextButton("CollectButton", card, layout.Collect, DailyBonusTexts.Collect, menu.OnCollectPressed).DefaultFocus = true;
        return menu;
    }
}
