namespace Orbweld_Engine;

/// <summary>The level-failed and endless game-over screen's texts.</summary>
public static class LevelFailedTexts
{
    //                                                   English          French                   German                Italian               Russian               Spanish
    public static readonly LocalizedText Title = new("Level failed", "Niveau perdu", "Level verloren", "Livello fallito", "Уровень не пройден", "Nivel fallido");
    public static readonly LocalizedText GameOver = new("Game over", "Partie terminée", "Spiel vorbei", "Fine partita", "Игра окончена", "Fin del juego");
    public static readonly LocalizedText OutOfShots = new("You ran out of shots", "Plus de tirs", "Keine Schüsse mehr", "Colpi esauriti", "Выстрелы закончились", "Te quedaste sin disparos");
    public static readonly LocalizedText FieldReached = new("The balls reached the launcher", "Les boules ont atteint le lanceur", "Die Kugeln haben den Werfer erreicht", "Le sfere hanno raggiunto il lanciatore", "Шары дошли до пушки", "Las bolas llegaron al lanzador");
    public static readonly LocalizedText Score = new("Score", "Score", "Punkte", "Punti", "Очки", "Puntos");
    public static readonly LocalizedText Best = new("Best", "Record", "Rekord", "Record", "Рекорд", "Récord");
    public static readonly LocalizedText Rank = new("All-time rank", "Rang absolu", "Ewige Bestenliste", "Posizione assoluta", "Место за всё время", "Puesto histórico");
    public static readonly LocalizedText NewBest = new("New best!", "Record\u00A0!", "Rekord!", "Record!", "Рекорд!", "¡Récord!");
    public static readonly LocalizedText SkipLevel = new("Skip level", "Passer le niveau", "Level überspringen", "Salta livello", "Пропустить", "Saltar nivel");
    public static readonly LocalizedText MainMenu = new("Menu", "Menu", "Menü", "Menu", "Меню", "Menú");
    public static readonly LocalizedText Restart = new("Retry", "Rejouer", "Nochmal", "Riprova", "Ещё раз", "Repetir");
}
