namespace Orbweld_Engine;

/// <summary>The settings panel's texts.</summary>
public static class SettingsTexts
{
    //                                                       English          French                 German              Italian                 Russian              Spanish
    public static readonly LocalizedText Title = new("Settings", "Paramètres", "Einstellungen", "Impostazioni", "Настройки", "Ajustes");
    public static readonly LocalizedText Tilt = new("Tilt", "Inclinaison", "Neigen", "Inclinazione", "Наклон", "Inclinación");
    public static readonly LocalizedText Aim = new("Aiming line", "Ligne de visée", "Ziellinie", "Linea di mira", "Линия прицела", "Línea de mira");
    public static readonly LocalizedText Sound = new("Sound", "Son", "Ton", "Audio", "Звук", "Sonido");
    public static readonly LocalizedText Vibration = new("Vibration", "Vibration", "Vibration", "Vibrazione", "Вибрация", "Vibración");
    public static readonly LocalizedText BatterySaver = new("Battery saver", "Économie d'énergie", "Energiesparen", "Risparmio batteria", "Экономия заряда", "Ahorro de batería");
    public static readonly LocalizedText BallLook = new("Ball look", "Style des boules", "Kugelstil", "Stile delle sfere", "Вид шаров", "Estilo de bolas");
    public static readonly LocalizedText Classic = new("Classic", "Classique", "Klassisch", "Classico", "Классика", "Clásico");
    public static readonly LocalizedText ColorBlind = new("Colour-blind", "Daltonisme", "Farbenblind", "Daltonismo", "Дальтонизм", "Daltonismo");
    public static readonly LocalizedText Language = new("Language", "Langue", "Sprache", "Lingua", "Язык", "Idioma");
    public static readonly LocalizedText EffectsVolume = new("Effects", "Effets", "Effekte", "Effetti", "Эффекты", "Efectos");
    public static readonly LocalizedText MusicVolume = new("Music", "Musique", "Musik", "Musica", "Музыка", "Música");
    public static readonly LocalizedText Fullscreen = new("Fullscreen", "Plein écran", "Vollbild", "Schermo intero", "Полный экран", "Pantalla completa");
    public static readonly LocalizedText ShowFrameRate = new("Show frame rate", "Afficher les FPS", "FPS anzeigen", "Mostra FPS", "Счётчик кадров", "Mostrar FPS");
    public static readonly LocalizedText WindowSize = new("Window size", "Taille de fenêtre", "Fenstergröße", "Finestra", "Размер окна", "Tamaño de ventana");
    public static readonly LocalizedText ReducedMotion = new("Reduced motion", "Moins d'animations", "Weniger Bewegung", "Meno movimento", "Меньше движения", "Menos movimiento");
    public static readonly LocalizedText TextSize = new("Text size", "Taille du texte", "Textgröße", "Dimensione testo", "Размер текста", "Tamaño del texto");
    public static readonly LocalizedText TextNormal = new("Normal", "Normale", "Normal", "Normale", "Обычный", "Normal");
    public static readonly LocalizedText TextLarge = new("Large", "Grande", "Groß", "Grande", "Крупный", "Grande");
    public static readonly LocalizedText TextLarger = new("Larger", "Très grande", "Größer", "Più grande", "Крупнее", "Más grande");
    public static readonly LocalizedText LogFiles = new("Log files", "Journaux", "Protokolle", "Registri", "Журналы", "Registros");
    public static readonly LocalizedText Open = new("Open", "Ouvrir", "Öffnen", "Apri", "Открыть", "Abrir");
    public static readonly LocalizedText Back = new("Back", "Retour", "Zurück", "Indietro", "Назад", "Atrás");
}
