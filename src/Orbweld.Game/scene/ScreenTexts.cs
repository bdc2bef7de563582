/*
 * Holds the translated strings as shared, read-only LocalText values, each given its six languages
 * by position. The order is English, French, German, Russian, Spanish, Italian, and a string in
 * the wrong place would show in the wrong language without any compile error. Where a text has
 * {0}, a value is to be filled in, and all six versions carry the placeholder.
 */
namespace Orbweld_Engine;

/// <summary>
/// The texts of the in-game display and the result screens, in English, French, German,
/// Russian, Spanish and Italian. Kept short: each fits its label at the smallest window.
/// </summary>
public static class ScreenTexts
{
    public static readonly LocalText LevelBanner = new("Level {0}", "Niveau {0}", "Level {0}", "Уровень {0}", "Nivel {0}", "Livello {0}");
    /// <summary>
    /// Unlike LevelBanner it has no placeholder, as there is no level number to show.
    /// </summary>
    public static readonly LocalText EndlessBanner = new("Endless", "Sans fin", "Endlos", "Бесконечная игра", "Sin fin", "Infinito");
    /// <summary>
    /// The x is part of the text and only the count is filled in: 3 gives "Combo x3!".
    /// </summary>
    public static readonly LocalText Combo = new("Combo x{0}!", "Combo x{0} !", "Kombo x{0}!", "Комбо x{0}!", "¡Combo x{0}!", "Combo x{0}!");
    public static readonly LocalText Score = new("Score {0}", "Score {0}", "Punkte {0}", "Очки {0}", "Puntos {0}", "Punti {0}");
    public static readonly LocalText Best = new("Best {0}", "Record {0}", "Rekord {0}", "Рекорд {0}", "Récord {0}", "Record {0}");
    /// <summary>
    /// The same words as Best without the number, for a place where the value is shown apart from
    /// its caption.
    /// </summary>
    public static readonly LocalText BestCaption = new("Best", "Record", "Rekord", "Рекорд", "Récord", "Record");
    public static readonly LocalText Total = new("Total {0}", "Total {0}", "Gesamt {0}", "Всего {0}", "Total {0}", "Totale {0}");
    public static readonly LocalText ShotsLeft = new("Shots left {0}", "Tirs restants {0}", "Übrige Schüsse {0}", "Осталось выстрелов {0}", "Tiros restantes {0}", "Tiri rimasti {0}");
    /// <summary>
    /// The plus sign is in the text, so the value goes in without one: 5 gives "+5".
    /// </summary>
    public static readonly LocalText ShotsBonus = new("+{0}", "+{0}", "+{0}", "+{0}", "+{0}", "+{0}");
    public static readonly LocalText LevelCompleted = new("Level {0} cleared!", "Niveau {0} réussi !", "Level {0} geschafft!", "Уровень {0} пройден!", "¡Nivel {0} superado!", "Livello {0} superato!");
    public static readonly LocalText LevelFailed = new("Level failed", "Niveau perdu", "Level verloren", "Уровень не пройден", "Nivel perdido", "Livello fallito");
    public static readonly LocalText GameOver = new("Game over", "Partie terminée", "Spiel vorbei", "Игра окончена", "Fin del juego", "Partita finita");
    public static readonly LocalText NewBest = new("New best!", "Record !", "Neuer Rekord!", "Новый рекорд!", "¡Nuevo récord!", "Nuovo record!");
    public static readonly LocalText OutOfShots = new("Out of shots!", "Plus de tirs !", "Keine Schüsse mehr!", "Выстрелы кончились!", "¡Sin tiros!", "Tiri finiti!");
    /// <summary>
    /// Only the price is filled in. The 14 is written into each language, so changing the number of
    /// shots means editing all six strings here and all six in WatchForShots.
    /// </summary>
    public static readonly LocalText BuyShots = new("14 more shots for {0}", "14 tirs de plus pour {0}", "14 Schüsse mehr für {0}", "Ещё 14 выстрелов за {0}", "14 tiros más por {0}", "Altri 14 tiri per {0}");
    public static readonly LocalText WatchForShots = new("Watch a video for 14 shots", "Une vidéo pour 14 tirs", "Video für 14 Schüsse", "Видео за 14 выстрелов", "Un vídeo por 14 tiros", "Un video per 14 tiri");
    public static readonly LocalText SkipLevel = new("Skip", "Passer", "Überspringen", "Пропустить", "Saltar", "Salta");
    public static readonly LocalText Bonuses = new("Bonuses", "Bonus", "Boni", "Бонусы", "Bonos", "Bonus");
    /// <summary>
    /// The line breaks are set by hand, four lines in each language. A reworded translation needs
    /// its breaks placed anew, and a fifth line would make the block taller than the others.
    /// </summary>
    public static readonly LocalText Tutorial = new(
        "Aim above the launcher and\nrelease to shoot. Match three\nof a colour to pop them.\nSwipe sideways to swap.",
        "Visez au-dessus du lanceur et\nrelâchez pour tirer. Alignez trois\nboules d'une couleur.\nGlissez de côté pour échanger.",
        "Über dem Werfer zielen und\nloslassen zum Schießen. Drei einer\nFarbe lassen sie platzen.\nZur Seite wischen zum Tauschen.",
        "Целься над пушкой и отпусти,\nчтобы выстрелить. Три шара\nодного цвета лопаются.\nСмахни вбок, чтобы поменять.",
        "Apunta sobre el lanzador y\nsuelta para disparar. Junta tres\nde un color para romperlas.\nDesliza de lado para cambiar.",
        "Mira sopra il lanciatore e\nrilascia per sparare. Unisci tre\ndello stesso colore.\nScorri di lato per scambiare.");
    public static readonly LocalText Rank = new("All-time rank", "Rang absolu", "Rang insgesamt", "Место в рейтинге", "Puesto global", "Posizione globale");
}
