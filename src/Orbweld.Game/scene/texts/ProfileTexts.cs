/*
 * Names the local profile panel's texts, including DefaultName, a name that depends on the
 * language asked for rather than a fixed string.
 */
namespace Orbweld_Engine;

/// <summary>The local sign-in's texts.</summary>
public static class ProfileTexts
{
    public static readonly LocalizedText Title = new("profile.title");
    public static readonly LocalizedText NewName = new("profile.new-name");
    public static readonly LocalizedText Create = new("profile.create");
    public static readonly LocalizedText DefaultName = new("profile.default-name");
    public static readonly LocalizedText Cancel = new("profile.cancel");
}
