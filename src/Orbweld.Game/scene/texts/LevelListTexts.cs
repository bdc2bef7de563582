/*
 * Supplies the level list's heading and two patterns, each with one {0} that a value must replace
 * before it is shown.
 */
namespace Orbweld_Engine;

/// <summary>The level list's texts.</summary>
public static class LevelListTexts
{
    //                                                    English              French                     German              Italian                 Russian            Spanish
    public static readonly LocalizedText Title = new("Levels", "Niveaux", "Level", "Livelli", "Уровни", "Niveles");
    public static readonly LocalizedText TotalScore = new("Total score: {0}", "Score total\u00A0: {0}", "Gesamtpunkte: {0}", "Punteggio totale: {0}", "Всего очков: {0}", "Puntuación total: {0}");
    /// <summary>
    /// The value goes after the noun in each language, so 2 reads "Pack 2", "Série 2", "Набор 2".
    /// </summary>
    public static readonly LocalizedText Pack = new("Pack {0}", "Série {0}", "Paket {0}", "Pacchetto {0}", "Набор {0}", "Paquete {0}");
}
