namespace Orbweld_Engine;

/// <summary>The editor's check of a level by the bots: "{0}" is the games played of all, such as 4/10.</summary>
public static class EditorProofTexts
{
    //                                                          English          French            German              Italian             Russian            Spanish
    public static readonly LocalizedText CheckIt = new("Check it", "Vérifier", "Prüfen", "Verifica", "Проверить", "Comprobar");
    public static readonly LocalizedText Playing = new(
        "The bots are playing: {0}", "Les robots jouent : {0}", "Die Bots spielen: {0}", "I bot giocano: {0}", "Боты играют: {0}", "Los bots juegan: {0}");
    public static readonly LocalizedText Played = new(
        "Every game played: {0}", "Toutes les parties jouées : {0}", "Alle Partien gespielt: {0}", "Tutte le partite giocate: {0}", "Все партии сыграны: {0}", "Todas las partidas jugadas: {0}");
    public static readonly LocalizedText Stopped = new("Stopped at {0}", "Arrêté à {0}", "Abgebrochen bei {0}", "Fermato a {0}", "Остановлено на {0}", "Detenido en {0}");
    public static readonly LocalizedText Failed = new(
        "The check stopped on an error", "Vérification arrêtée par une erreur", "Die Prüfung brach mit einem Fehler ab", "Il controllo si è fermato per un errore", "Проверка прервана ошибкой", "La comprobación se detuvo por un error");
    public static readonly LocalizedText NoBots = new(
        "No bots here to play it", "Pas de robots ici pour y jouer", "Keine Bots hier zum Spielen", "Nessun bot qui per giocarlo", "Здесь нет ботов для игры", "No hay bots aquí para jugarlo");
    public static readonly LocalizedText Cleared = new("It can be cleared", "Il peut être terminé", "Es ist lösbar", "Si può completare", "Уровень проходим", "Se puede superar");
    public static readonly LocalizedText NotCleared = new("No bot cleared it", "Aucun robot ne l'a terminé", "Kein Bot hat es gelöst", "Nessun bot l'ha completato", "Ни один бот не прошёл", "Ningún bot lo superó");
    public static readonly LocalizedText ClearedColumn = new("Cleared", "Terminé", "Gelöst", "Superato", "Пройдено", "Superado");
    public static readonly LocalizedText ShotsColumn = new("Median\nshots", "Tirs\n(médiane)", "Schüsse\n(Median)", "Tiri\n(mediana)", "Выстрелы\n(медиана)", "Tiros\n(mediana)");
    public static readonly LocalizedText StrongBot = new("Strong bot", "Robot fort", "Starker Bot", "Bot forte", "Сильный бот", "Bot fuerte");
    public static readonly LocalizedText HumanBot = new("Human-like bot", "Robot humain", "Menschlicher Bot", "Bot umano", "Бот-человек", "Bot humano");
    public static readonly LocalizedText StarsTitle = new("Star scores", "Scores des étoiles", "Punkte für Sterne", "Punteggi delle stelle", "Очки за звёзды", "Puntos por estrella");
    public static readonly LocalizedText StarsComing = new(
        "The bots' scores will suggest them", "Les scores des robots les proposeront", "Die Punkte der Bots schlagen sie vor", "I punteggi dei bot li suggeriranno", "Очки ботов подскажут их", "Las puntuaciones de los bots los sugerirán");
    public static readonly LocalizedText StarsSuggested = new(
        "By the campaign's rule: keep or change them", "Selon la campagne : gardez ou changez-les", "Regel der Kampagne: übernehmen oder ändern", "Regola della campagna: tienili o cambiali", "По правилу кампании: примите или измените", "Regla de la campaña: acéptalos o cámbialos");
    public static readonly LocalizedText StarsOwn = new(
        "Without a strong bot's win, set them yourself", "Sans victoire du robot fort, réglez-les vous-même", "Ohne Sieg des starken Bots: selbst festlegen", "Senza vittorie del bot forte, impostali tu", "Сильный бот не выиграл: задайте сами", "Sin victoria del bot fuerte, fíjalos tú");
    public static readonly LocalizedText Again = new("Again", "Relancer", "Erneut", "Ripeti", "Заново", "Otra vez");
    public static readonly LocalizedText Keep = new("Keep stars", "Garder", "Übernehmen", "Tieni", "Принять", "Aplicar");
}
