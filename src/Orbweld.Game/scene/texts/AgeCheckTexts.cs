/*
 * Holds the age question and its two answers as six-language constants; the French, Russian and
 * other wordings are matched to languages purely by argument position.
 */
namespace Orbweld_Engine;

/// <summary>The age question's texts.</summary>
public static class AgeCheckTexts
{
    //                                                   English             French                    German             Italian            Russian             Spanish
    public static readonly LocalizedText Title = new("How old are you?", "Quel âge avez-vous\u00A0?", "Wie alt bist du?", "Quanti anni hai?", "Сколько вам лет?", "¿Cuántos años tienes?");
    public static readonly LocalizedText Under13 = new("Under 13", "Moins de 13 ans", "Unter 13", "Meno di 13 anni", "Младше 13", "Menos de 13");
    /// <summary>
    /// Includes exactly 13, despite the field's name, so the two answers leave no gap.
    /// </summary>
    public static readonly LocalizedText Over13 = new("13 or older", "13 ans ou plus", "13 oder älter", "13 anni o più", "13 и старше", "13 o más");
}
