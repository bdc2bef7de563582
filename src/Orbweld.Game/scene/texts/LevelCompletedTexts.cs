/*
 * Keeps the wording of the screen that follows a won level, six languages to an entry in the order
 * of the column heads. Entries with {0} are patterns that need a value put in before they are
 * shown; the others are ready as they stand.
 */
namespace Orbweld_Engine;

/// <summary>The level-completed screen's texts.</summary>
public static class LevelCompletedTexts
{
    //                                                    English            French                   German              Italian              Russian              Spanish
    public static readonly LocalizedText Title = new("Level complete!", "Niveau réussi\u00A0!", "Level geschafft!", "Livello superato!", "Уровень пройден!", "¡Nivel superado!");
    /// <summary>
    /// The number follows the noun in each language, so no plural or ending depends on it: 12 gives
    /// "Level 12", "Niveau 12", "Уровень 12".
    /// </summary>
    public static readonly LocalizedText LevelNum = new("Level {0}", "Niveau {0}", "Level {0}", "Livello {0}", "Уровень {0}", "Nivel {0}");
    public static readonly LocalizedText Score = new("Score", "Score", "Punkte", "Punti", "Очки", "Puntos");
    public static readonly LocalizedText Best = new("Best", "Record", "Rekord", "Record", "Рекорд", "Récord");
    public static readonly LocalizedText ShotsLeft = new("Shots left", "Tirs restants", "Übrige Schüsse", "Colpi rimasti", "Осталось выстрелов", "Tiros restantes");
    public static readonly LocalizedText TotalScore = new("Total: {0}", "Total\u00A0: {0}", "Gesamt: {0}", "Totale: {0}", "Всего: {0}", "Total: {0}");
    public static readonly LocalizedText NewBest = new("New best!", "Record\u00A0!", "Rekord!", "Record!", "Рекорд!", "¡Récord!");
    public static readonly LocalizedText MainMenu = new("Menu", "Menu", "Menü", "Menu", "Меню", "Menú");
    public static readonly LocalizedText Restart = new("Retry", "Rejouer", "Nochmal", "Riprova", "Ещё раз", "Repetir");
    public static readonly LocalizedText Next = new("Next", "Suivant", "Weiter", "Avanti", "Далее", "Siguiente");
}
