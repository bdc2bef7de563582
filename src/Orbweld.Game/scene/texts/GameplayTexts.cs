/*
 * Names the captions drawn during play, with separate banners for levels and endless mode, and the
 * bonus panel's heading and bonus names. Numbers such as the score come from the caller.
 */
namespace Orbweld_Engine;

/// <summary>The in-game display's texts and its bonus panel's.</summary>
public static class GameplayTexts
{
    public static readonly LocalizedText LevelBanner = new("gameplay.level-banner");
    public static readonly LocalizedText EndlessBanner = new("gameplay.endless-banner");
    public static readonly LocalizedText NearLauncher = new("gameplay.near-launcher");
    public static readonly LocalizedText Combo = new("gameplay.combo");
    public static readonly LocalizedText Score = new("gameplay.score");
    public static readonly LocalizedText Best = new("gameplay.best");
    public static readonly LocalizedText Shots = new("gameplay.shots");
    public static readonly LocalizedText RowIn = new("gameplay.row-in");
    public static readonly LocalizedText Next = new("gameplay.next");
    public static readonly LocalizedText Bonuses = new("gameplay.bonuses");
    /// <summary>
    /// The bonus names have their own "gameplay." keys, so editing the ball tips' Brush, Hammer or
    /// Lightning leaves these as they are.
    /// </summary>
    public static readonly LocalizedText Brush = new("gameplay.brush");
    public static readonly LocalizedText Hammer = new("gameplay.hammer");
    public static readonly LocalizedText Lightning = new("gameplay.lightning");
}
