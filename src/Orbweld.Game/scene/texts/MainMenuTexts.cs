/*
 * Names the main menu's button captions and the two questions it asks before signing out or
 * quitting. Both questions share one Yes and one No, so those answers must read well after either.
 */
namespace Orbweld_Engine;

/// <summary>The main menu's texts.</summary>
public static class MainMenuTexts
{
    public static readonly LocalizedText SignOutQuestion = new("main-menu.sign-out-question");
    public static readonly LocalizedText QuitQuestion = new("main-menu.quit-question");
    public static readonly LocalizedText Yes = new("main-menu.yes");
    public static readonly LocalizedText No = new("main-menu.no");
    public static readonly LocalizedText Play = new("main-menu.play");
    public static readonly LocalizedText Endless = new("main-menu.endless");
    public static readonly LocalizedText Settings = new("main-menu.settings");
    public static readonly LocalizedText HowToPlay = new("main-menu.how-to-play");
    /// <summary>
    /// SignIn and SignOut are separate captions; the caller shows the one that fits the player's
    /// present state, which this class does not know.
    /// </summary>
    public static readonly LocalizedText SignIn = new("main-menu.sign-in");
    public static readonly LocalizedText SignOut = new("main-menu.sign-out");
    public static readonly LocalizedText Leaderboards = new("main-menu.leaderboards");
    public static readonly LocalizedText Rate = new("main-menu.rate");
    public static readonly LocalizedText Follow = new("main-menu.follow");
    public static readonly LocalizedText MoreGames = new("main-menu.more-games");
    public static readonly LocalizedText Share = new("main-menu.share");
    public static readonly LocalizedText Quit = new("main-menu.quit");
}
