/*
 * Names a title and one answer for each side of thirteen; For(language) gives the words.
 */
namespace Orbweld_Engine;

/// <summary>The age question's texts.</summary>
public static class AgeCheckTexts
{
    public static readonly LocalizedText Title = new("age-check.title");
    public static readonly LocalizedText Under13 = new("age-check.under13");
    public static readonly LocalizedText Over13 = new("age-check.over13");
}
