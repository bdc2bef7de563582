using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>One day of the daily bonus: its coins, bright on the day being paid, dim on the days to come.</summary>
public class DailyBonusButton : Behaviour
{
    public const string BONUS_NAME = "Bonus";
    private const float DIM_ALPHA = 0.5f;

    public int Count;

    /// <summary>The day this button stands for, shown as "Day {0}" in the player's language.</summary>
    public int Day;
    public TextLocalizer? DayText;
#pragma warning disable IDE1006 // the scene knows these by their names
    public UILabel? countLabel;
    private UISprite? bonusIcon;
#pragma warning restore IDE1006

    public void Init(bool active)
    {
        DayText?.SetText(Day);
        if (countLabel is not null)
            countLabel.Text = Count.ToString(CultureInfo.InvariantCulture);
        if (bonusIcon is null)
        {
            foreach (var child in Transform.Children)
            {
                if (child.SceneObject.Name == BONUS_NAME)
                    bonusIcon = child.SceneObject.GetComponent<UISprite>();
            }
        }
        if (GetComponent<UIButton>() is { } button)
            button.Interactable = active;
        float alpha = active ? 1f : DIM_ALPHA;
        if (countLabel is not null)
            countLabel.Alpha = alpha;
        if (bonusIcon is not null)
            bonusIcon.Alpha = alpha;
    }
}
