/*
 * Holds the house cards' titles and bodies and the banner line in six languages. Each body carries
 * its own two \n breaks, which give the three lines in every language, so a reworded translation
 * has to be broken again by hand. French puts a no-break space before colons, question marks and
 * exclamation marks, so that the mark cannot wrap away from its word.
 */
namespace Orbweld_Engine;

/// <summary>The house cards' texts: each card a title and three short lines, and the banner's one line.</summary>
public static class HouseAdTexts
{
    /// <summary>
    /// Matches GameplayTexts.EndlessBanner in all six languages but is a separate value, so
    /// renaming the mode means editing both, and the Banner line below too.
    /// </summary>
    public static readonly LocalizedText EndlessTitle = new("Endless mode", "Mode sans fin", "Endlosmodus", "Modalità infinita", "Бесконечный режим", "Modo infinito");
    /// <summary>
    /// The French second line, at 30 characters, is the longest of the card bodies; use it to check
    /// that a card's width suffices.
    /// </summary>
    public static readonly LocalizedText EndlessText = new(
        "The field never ends:\nnew rows keep coming.\nHow long can you hold it?",
        "Le terrain ne finit jamais\u00A0:\nles rangées arrivent sans fin.\nTiendrez-vous longtemps\u00A0?",
        "Das Feld endet nie:\nneue Reihen rücken nach.\nWie lange hältst du durch?",
        "Il campo non finisce mai:\narrivano sempre nuove file.\nQuanto riesci a resistere?",
        "Поле не кончается:\nновые ряды всё прибывают.\nСколько вы продержитесь?",
        "El campo nunca se acaba:\nllegan filas sin parar.\n¿Cuánto aguantarás?");

    /// <summary>
    /// The pack count is spelled out here and repeated as digits in PacksText, so a change in the
    /// number touches both texts in six languages.
    /// </summary>
    public static readonly LocalizedText PacksTitle = new("Forty packs", "Quarante séries", "Vierzig Pakete", "Quaranta pacchetti", "Сорок наборов", "Cuarenta paquetes");
    /// <summary>
    /// These totals are typed in, not computed from the level data: 600 levels in 40 packs is 15 a
    /// pack on average.
    /// </summary>
    public static readonly LocalizedText PacksText = new(
        "600 levels in 40 packs:\nbombs, freezers, lightning,\nanchors and more.",
        "600 niveaux en 40 séries\u00A0:\nbombes, glace, éclairs,\nancres et bien plus.",
        "600 Level in 40 Paketen:\nBomben, Eis, Blitze,\nAnker und mehr.",
        "600 livelli in 40 pacchetti:\nbombe, gelo, fulmini,\nancore e altro ancora.",
        "600 уровней в 40 наборах:\nбомбы, лёд, молнии,\nякоря и многое другое.",
        "600 niveles en 40 paquetes:\nbombas, hielo, rayos,\nanclas y mucho más.");

    public static readonly LocalizedText DailyTitle = new("Daily bonus", "Bonus du jour", "Tagesbonus", "Bonus del giorno", "Ежедневный бонус", "Bono diario");
    /// <summary>
    /// The seven-day streak is fixed wording too, and does not follow the daily bonus if its length
    /// changes.
    /// </summary>
    public static readonly LocalizedText DailyText = new(
        "Come back every day:\na seven-day streak\npays more coins each day.",
        "Revenez chaque jour\u00A0:\nsept jours d'affilée,\nchaque jour plus de pièces.",
        "Komm jeden Tag wieder:\nsieben Tage am Stück,\njeden Tag mehr Münzen.",
        "Torna ogni giorno:\nsette giorni di fila,\nogni giorno più monete.",
        "Заходите каждый день:\nсемь дней подряд —\nи монет всё больше.",
        "Vuelve cada día:\nsiete días seguidos,\ncada día más monedas.");

    public static readonly LocalizedText AimTitle = new("Aim with the laser", "Visez au laser", "Mit Laser zielen", "Mira con il laser", "Лазерный прицел", "Apunta con el láser");
    /// <summary>
    /// Sends the player to the settings for the aiming line, so it holds only while the switch is
    /// found there.
    /// </summary>
    public static readonly LocalizedText AimText = new(
        "Switch the aiming line on\nin the settings: it shows\nevery bounce off the walls.",
        "Activez la ligne de visée\ndans les paramètres\u00A0:\nelle montre chaque rebond.",
        "Schalte die Ziellinie in den\nEinstellungen ein: Sie zeigt\njeden Abprall an den Wänden.",
        "Attiva la linea di mira\nnelle impostazioni: mostra\nogni rimbalzo sulle pareti.",
        "Включите линию прицела\nв настройках: она покажет\nкаждый отскок от стен.",
        "Activa la línea de mira\nen los ajustes: muestra\ncada rebote en las paredes.");

    /// <summary>
    /// A single line without \n, unlike the card bodies.
    /// </summary>
    public static readonly LocalizedText Banner = new("Try the endless mode!", "Essayez le mode sans fin\u00A0!", "Probier den Endlosmodus!", "Prova la modalità infinita!", "Попробуйте бесконечный режим!", "¡Prueba el modo infinito!");
}
