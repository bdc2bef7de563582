/*
 * Names the boards' screen and each board on it, then gathers the board names in a list that can
 * be read by index. The list is built from the named fields, so a board's wording is changed in
 * one place.
 */
namespace Orbweld_Engine;

/// <summary>The boards' screen's texts; the boards in the order of <see cref="LeaderboardIds.All"/>.</summary>
public static class LeaderboardTexts
{
    //                                                     English               French                    German                  Italian                  Russian                  Spanish
    public static readonly LocalizedText Title = new("Leaderboards", "Classements", "Bestenlisten", "Classifiche", "Рейтинги", "Clasificaciones");
    public static readonly LocalizedText BestEndless = new("Best endless score", "Meilleur score infini", "Bester Endlos-Punktestand", "Miglior punteggio infinito", "Лучший бесконечный счёт", "Mejor puntuación infinita");
    public static readonly LocalizedText MaxLevel = new("Highest level", "Niveau le plus haut", "Höchstes Level", "Livello più alto", "Высший уровень", "Nivel más alto");
    public static readonly LocalizedText TotalScore = new("Total score", "Score total", "Gesamtpunktzahl", "Punteggio totale", "Общий счёт", "Puntuación total");
    public static readonly LocalizedText Next = new("Next board", "Suivant", "Nächste Liste", "Successiva", "Следующий", "Siguiente");

    /// <summary>
    /// Must stay below the three names: static fields are set in the order they are written, so a
    /// list placed above them would be filled with unset values. Index 0 is the endless score, 1
    /// the highest level and 2 the total.
    /// </summary>
    public static readonly IReadOnlyList<LocalizedText> Boards = [BestEndless, MaxLevel, TotalScore];
}
