namespace Orbweld_Engine;

/// <summary>The names of the screens' sounds; the host makes a sound for each name.</summary>
public static class UiClips
{
    public const string BUTTON = "button";
    public const string COMBO = "combo";
    public const string STAR_1 = "star-1";
    public const string STAR_2 = "star-2";
    public const string STAR_3 = "star-3";
    public const string COINS = "coin-added";
    public const string LEVEL_COMPLETED = "level-completed";
    public const string LEVEL_FAILED = "level-failed";
    public const string PANEL_SHOW = "panel-show";
    public const string PANEL_HIDE = "panel-hide";
    public const string BONUS = "bonus";
}
