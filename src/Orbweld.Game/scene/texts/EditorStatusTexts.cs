namespace Orbweld_Engine;

/// <summary>The editor's line under the field: what the checks found, one fault at a time, or that all is well.</summary>
public static class EditorStatusTexts
{
    public static readonly LocalizedText Fine = new("The field holds still", "Le champ tient", "Das Feld hält still", "Il campo sta fermo", "Поле неподвижно", "El campo se sostiene");
    public static readonly LocalizedText Checking = new("Checking…", "Vérification…", "Wird geprüft…", "Controllo…", "Проверка…", "Comprobando…");
    public static readonly LocalizedText NoColouredBall = new("Paint a coloured ball", "Peignez une boule", "Male eine Farbkugel", "Dipingi una sfera", "Нарисуйте шар", "Pinta una bola");
    public static readonly LocalizedText Moves = new("It keeps swinging at rest", "Il bouge tout seul", "Es schwingt von selbst", "Oscilla da solo", "Поле качается само", "Se balancea solo");
    public static readonly LocalizedText Bursts = new("Balls burst at rest!", "Des boules éclatent !", "Kugeln platzen!", "Le sfere scoppiano!", "Шары лопаются сами!", "¡Estallan bolas!");
    public static readonly LocalizedText Falls = new("Balls fall at rest!", "Des boules tombent !", "Kugeln fallen!", "Le sfere cadono!", "Шары падают сами!", "¡Caen bolas!");
    public static readonly LocalizedText Scores = new("Points come at rest", "Points sans tirer", "Punkte ohne Schuss", "Punti senza tiri", "Очки без выстрела", "Puntos sin tirar");
    public static readonly LocalizedText Ends = new("The level ends by itself", "Le niveau finit seul", "Das Level endet allein", "Il livello finisce da sé", "Уровень кончается сам", "El nivel acaba solo");
    public static readonly LocalizedText UnderDisplay = new("A ball is under the top bar", "Boule sous la barre", "Kugel unter der Leiste", "Sfera sotto la barra", "Шар под панелью", "Bola bajo la barra");
    public static readonly LocalizedText InWall = new("A ball is in a wall", "Boule dans un mur", "Kugel in der Wand", "Sfera nel muro", "Шар в стене", "Bola en la pared");
    public static readonly LocalizedText Unreachable = new("No shot reaches a ball", "Boule hors d'atteinte", "Kugel unerreichbar", "Sfera irraggiungibile", "Шар недостижим", "Bola inalcanzable");
    public static readonly LocalizedText NoColour = new("A ball needs a colour", "Une boule sans couleur", "Kugel ohne Farbe", "Sfera senza colore", "Шару нужен цвет", "Bola sin color");
    public static readonly LocalizedText Other = new("The level has a fault", "Le niveau a un défaut", "Level mit Fehler", "Il livello ha un difetto", "В уровне ошибка", "El nivel tiene un fallo");

    public static LocalizedText Of(LevelProblemKind kind) => kind switch
    {
        LevelProblemKind.Moves => Moves,
        LevelProblemKind.Bursts => Bursts,
        LevelProblemKind.Falls => Falls,
        LevelProblemKind.Scores => Scores,
        LevelProblemKind.Ends => Ends,
        LevelProblemKind.UnderDisplay => UnderDisplay,
        LevelProblemKind.InWall => InWall,
        LevelProblemKind.Unreachable => Unreachable,
        LevelProblemKind.NoColour => NoColour,
        _ => Other,
    };
}
