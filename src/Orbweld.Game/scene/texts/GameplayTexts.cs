namespace Orbweld_Engine;

/// <summary>The in-game display's texts and its bonus panel's.</summary>
public static class GameplayTexts
{
    //                                                       English          French            German          Italian            Russian             Spanish
    public static readonly LocalizedText LevelBanner = new("Level {0}", "Niveau {0}", "Level {0}", "Livello {0}", "Уровень {0}", "Nivel {0}");
    public static readonly LocalizedText EndlessBanner = new("Endless mode", "Mode sans fin", "Endlosmodus", "Modalità infinita", "Бесконечный режим", "Modo infinito");
    public static readonly LocalizedText NearLauncher = new("The balls are close to the launcher!", "Les boules approchent du lanceur\u00A0!", "Die Kugeln sind nah am Werfer!", "Le sfere sono vicine al lanciatore!", "Шары близко к пушке!", "¡Las bolas están cerca del lanzador!");
    public static readonly LocalizedText Combo = new("Combo x{0}", "Combo x{0}", "Kombo x{0}", "Combo x{0}", "Комбо x{0}", "Combo x{0}");
    public static readonly LocalizedText Score = new("Score", "Score", "Punkte", "Punti", "Очки", "Puntos");
    public static readonly LocalizedText Best = new("Best", "Record", "Rekord", "Record", "Рекорд", "Récord");
    public static readonly LocalizedText Shots = new("Shots", "Tirs", "Schüsse", "Colpi", "Выстрелы", "Tiros");
    public static readonly LocalizedText RowIn = new("Shots to a new row", "Tirs avant une rangée", "Schüsse bis zur Reihe", "Colpi alla nuova fila", "Выстрелов до ряда", "Tiros hasta otra fila");
    public static readonly LocalizedText Next = new("Next", "Suivantes", "Nächste", "Prossime", "Следующие", "Siguientes");
    public static readonly LocalizedText Bonuses = new("Bonuses", "Bonus", "Boni", "Bonus", "Бонусы", "Bonus");
    public static readonly LocalizedText Brush = new("Brush", "Pinceau", "Pinsel", "Pennello", "Кисть", "Pincel");
    public static readonly LocalizedText Hammer = new("Hammer", "Marteau", "Hammer", "Martello", "Молот", "Martillo");
    public static readonly LocalizedText Lightning = new("Lightning", "Éclair", "Blitz", "Fulmine", "Молния", "Rayo");
}
