/*
 * Names the sign-in offer's title, its reason and its two answers; the caller acts on the choice.
 */
namespace Orbweld_Engine;

/// <summary>The sign-in offer's texts.</summary>
public static class LoginTexts
{
    public static readonly LocalizedText Title = new("login.title");
    public static readonly LocalizedText Purpose = new("login.purpose");
    public static readonly LocalizedText SignIn = new("login.sign-in");
    public static readonly LocalizedText NotNow = new("login.not-now");
}
