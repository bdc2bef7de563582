/*
 * Names the pause panel's title and captions under "pause."; MainMenu and Restart are worded apart
 * from the same captions on the end-of-level screens.
 */
namespace Orbweld_Engine;

/// <summary>The pause panel's texts.</summary>
public static class PauseTexts
{
    public static readonly LocalizedText Title = new("pause.title");
    public static readonly LocalizedText Resume = new("pause.resume");
    public static readonly LocalizedText MainMenu = new("pause.main-menu");
    public static readonly LocalizedText Restart = new("pause.restart");
    public static readonly LocalizedText BallTips = new("pause.ball-tips");
    public static readonly LocalizedText FreeCoins = new("pause.free-coins");
}
