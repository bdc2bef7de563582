/*
 * Holds fixed translations as LocalText records, each of which can copy its six strings to a
 * TextLocalizer. The strings go by position: English, French, German, Russian, Spanish, Italian.
 * LocalizedText takes Italian before Russian and Spanish, so a row moved between the two types
 * must be reordered; the compiler sees six strings either way and will not object.
 */
namespace Orbweld_Engine;

/// <summary>The texts of the main menu and the panels around play, in the same six languages.</summary>
public static class MenuTexts
{
    public static readonly LocalText Play = new("Play", "Jouer", "Spielen", "Играть", "Jugar", "Gioca");
    public static readonly LocalText Endless = new("Endless", "Sans fin", "Endlos", "Бесконечно", "Sin fin", "Infinito");
    public static readonly LocalText Pause = new("Paused", "Pause", "Pause", "Пауза", "Pausa", "Pausa");
    public static readonly LocalText Settings = new("Settings", "Réglages", "Einstellungen", "Настройки", "Ajustes", "Impostazioni");
    public static readonly LocalText Levels = new("Levels", "Niveaux", "Level", "Уровни", "Niveles", "Livelli");
    public static readonly LocalText Language = new("Language", "Langue", "Sprache", "Язык", "Idioma", "Lingua");
    public static readonly LocalText DailyBonus = new("Daily bonus", "Bonus du jour", "Tagesbonus", "Ежедневный бонус", "Bono diario", "Bonus del giorno");
    /// <summary>
    /// Each translation carries its own line break, placed where that language divides well. Keep
    /// one in each, so that the text stays two lines high.
    /// </summary>
    public static readonly LocalText SignIn = new("Sign in to keep\nyour progress?", "Se connecter pour\ngarder la progression ?", "Anmelden, um den\nFortschritt zu sichern?", "Войти, чтобы\nсохранить прогресс?", "¿Iniciar sesión para\nguardar tu progreso?", "Accedi per salvare\ni tuoi progressi?");
    /// <summary>
    /// The answers to the sign-in question name the action, so they do not read as a plain yes or
    /// no elsewhere.
    /// </summary>
    public static readonly LocalText Yes = new("Sign in", "Connexion", "Anmelden", "Войти", "Entrar", "Accedi");
    public static readonly LocalText No = new("Not now", "Plus tard", "Später", "Не сейчас", "Ahora no", "Non ora");
    public static readonly LocalText Age = new("How old are you?", "Quel âge as-tu ?", "Wie alt bist du?", "Сколько тебе лет?", "¿Cuántos años tienes?", "Quanti anni hai?");
}
