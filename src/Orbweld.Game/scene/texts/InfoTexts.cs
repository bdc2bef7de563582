/*
 * Holds the tutorial's wording, one entry per text with its six languages side by side. An entry
 * named for a subject, such as Bomb, is the heading, and the entry of the same name ending in How
 * is its explanation; only the names tie the two together, so a changed tip needs both looked at.
 * The languages are told apart by position alone (English, French, German, Italian, Russian,
 * Spanish), so a swapped pair still compiles and shows up only as the wrong language. Nothing here
 * looks at the chosen language or has a placeholder to fill.
 */
namespace Orbweld_Engine;

/// <summary>The tutorial's texts: each tip is a short name over one line that says what it does.</summary>
public static class InfoTexts
{
    //                                                       English                          French                             German                             Italian                          Russian                          Spanish
    public static readonly LocalizedText Title = new("How to play", "Comment jouer", "Spielanleitung", "Come si gioca", "Как играть", "Cómo jugar");
    public static readonly LocalizedText Aim = new("Aim", "Viser", "Zielen", "Mira", "Прицел", "Apuntar");
    /// <summary>
    /// Aiming, shooting and swapping all work on the launcher, so these three tips have to keep the
    /// gestures apart: hold above it to aim, let go to shoot, swipe across it to swap. A change to
    /// one gesture can make the other two lines misleading.
    /// </summary>
    public static readonly LocalizedText AimHow = new("Hold above the launcher", "Maintenez au-dessus du canon", "Über der Kanone halten", "Tieni premuto sul cannone", "Держите над пушкой", "Mantén pulsado sobre el cañón");
    public static readonly LocalizedText Shoot = new("Shoot", "Tirer", "Schießen", "Spara", "Выстрел", "Disparar");
    public static readonly LocalizedText ShootHow = new("Let go to shoot", "Relâchez pour tirer", "Loslassen zum Schießen", "Rilascia per sparare", "Отпустите, чтобы стрелять", "Suelta para disparar");
    public static readonly LocalizedText Swap = new("Swap", "Échanger", "Tauschen", "Scambia", "Замена", "Cambiar");
    public static readonly LocalizedText SwapHow = new("Swipe across the launcher", "Glissez sur le canon", "Über die Kanone wischen", "Scorri sul cannone", "Проведите по пушке", "Desliza sobre el cañón");
    /// <summary>
    /// Headings carry the idea, not a word-for-word translation: the Russian one says "colours"
    /// where the English says "match".
    /// </summary>
    public static readonly LocalizedText Match = new("Match", "Associer", "Verbinden", "Abbina", "Цвета", "Combinar");
    /// <summary>
    /// The 3 is typed into each language and not filled in, so a different match size means editing
    /// six strings by hand.
    /// </summary>
    public static readonly LocalizedText MatchHow = new("Join 3 or more of one colour", "Reliez 3 boules de même couleur", "3 gleichfarbige verbinden", "Unisci 3 dello stesso colore", "Соберите 3 одного цвета", "Une 3 del mismo color");
    public static readonly LocalizedText Coins = new("Coins", "Pièces", "Münzen", "Monete", "Монеты", "Monedas");
    public static readonly LocalizedText CoinsHow = new("Falling balls become coins", "Les boules tombées rapportent", "Fallende Kugeln werden Münzen", "Le sfere cadute danno monete", "Упавшие шары дают монеты", "Las bolas caídas dan monedas");
    public static readonly LocalizedText Bomb = new("Bomb", "Bombe", "Bombe", "Bomba", "Бомба", "Bomba");
    public static readonly LocalizedText BombHow = new("Blows up the balls around it", "Fait exploser ses voisines", "Sprengt die Kugeln ringsum", "Fa esplodere le vicine", "Взрывает шары вокруг", "Explota las bolas cercanas");
    public static readonly LocalizedText Freeze = new("Freezer", "Glace", "Eis", "Gelo", "Лёд", "Hielo");
    public static readonly LocalizedText FreezeHow = new("Freezes the balls around it", "Gèle les boules voisines", "Friert die Kugeln ringsum ein", "Congela le sfere vicine", "Замораживает шары вокруг", "Congela las bolas cercanas");
    public static readonly LocalizedText Brush = new("Brush", "Pinceau", "Pinsel", "Pennello", "Кисть", "Pincel");
    /// <summary>
    /// French, Italian and Spanish say only "neighbours", in the feminine to agree with their
    /// unspoken word for ball (boule, sfera, bola). Another word for ball in those languages may
    /// need a new ending here.
    /// </summary>
    public static readonly LocalizedText BrushHow = new("Paints its neighbours", "Peint ses voisines", "Färbt die Nachbarn", "Colora le vicine", "Красит соседей", "Pinta las vecinas");
    public static readonly LocalizedText Lightning = new("Lightning", "Éclair", "Blitz", "Fulmine", "Молния", "Rayo");
    public static readonly LocalizedText LightningHow = new("Strikes every ball of its colour", "Frappe sa couleur partout", "Trifft jede Kugel seiner Farbe", "Colpisce tutto il suo colore", "Бьёт все шары своего цвета", "Golpea todo su color");
    public static readonly LocalizedText Hammer = new("Hammer", "Marteau", "Hammer", "Martello", "Молот", "Martillo");
    public static readonly LocalizedText HammerHow = new("Smashes the obstacles it hits", "Brise les obstacles touchés", "Zertrümmert Hindernisse", "Frantuma gli ostacoli", "Разбивает препятствия", "Rompe los obstáculos");
    public static readonly LocalizedText Obstacles = new("Obstacles", "Obstacles", "Hindernisse", "Ostacoli", "Препятствия", "Obstáculos");
    /// <summary>
    /// Cold points back to the freezer's tip and force to blows such as the hammer's, so this line
    /// has to stay in step with what those tips promise.
    /// </summary>
    public static readonly LocalizedText ObstaclesHow = new("Break them by force or cold", "Cassez-les par choc ou froid", "Mit Wucht oder Kälte brechen", "Rompili con forza o gelo", "Ломайте силой или холодом", "Rómpelos con fuerza o frío");
    public static readonly LocalizedText Magnets = new("Magnets", "Aimants", "Magnete", "Magneti", "Магниты", "Imanes");
    public static readonly LocalizedText MagnetsHow = new("Pull balls in or push them away", "Attirent ou repoussent", "Ziehen an oder stoßen ab", "Attirano o respingono", "Притягивают и отталкивают", "Atraen o repelen");
    public static readonly LocalizedText Holders = new("Holders", "Ancres", "Anker", "Ancore", "Якоря", "Anclas");
    public static readonly LocalizedText HoldersHow = new("Hold the field up", "Retiennent les boules", "Halten das Feld", "Reggono il campo", "Держат поле", "Sostienen el campo");
    /// <summary>
    /// Stands alone, like Title: it has no How line to go with it.
    /// </summary>
    public static readonly LocalizedText GotIt = new("Got it", "Compris", "Verstanden", "Capito", "Понятно", "Entendido");
}
