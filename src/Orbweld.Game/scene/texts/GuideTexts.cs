namespace Orbweld_Engine;

/// <summary>The guided first shot's texts, in the words of the device the player is using.</summary>
public static class GuideTexts
{
    //                                                       English                       French                           German                          Italian                          Russian                        Spanish
    public static readonly LocalizedText AimHere = new("Aim here", "Visez ici", "Hier zielen", "Mira qui", "Цельтесь сюда", "Apunta aquí");
    public static readonly LocalizedText AimPointer = new("Hold the mouse button to aim", "Maintenez le clic pour viser", "Maustaste halten zum Zielen", "Tieni premuto il mouse per mirare", "Зажмите кнопку мыши", "Mantén el clic para apuntar");
    public static readonly LocalizedText AimKeys = new("Turn the aim with Left and Right", "Visez avec Gauche et Droite", "Mit Links und Rechts zielen", "Mira con Sinistra e Destra", "Цельтесь стрелками влево и вправо", "Apunta con Izquierda y Derecha");
    public static readonly LocalizedText AimPad = new("Turn the aim with the left stick", "Visez avec le stick gauche", "Mit dem linken Stick zielen", "Mira con la levetta sinistra", "Цельтесь левым стиком", "Apunta con el stick izquierdo");
    public static readonly LocalizedText ShootPointer = new("Let go to shoot", "Relâchez pour tirer", "Loslassen zum Schießen", "Rilascia per sparare", "Отпустите, чтобы выстрелить", "Suelta para disparar");
    public static readonly LocalizedText ClickPointer = new("Click above the launcher to shoot", "Cliquez au-dessus du canon pour tirer", "Über der Kanone klicken zum Schießen", "Clicca sopra il cannone per sparare", "Щёлкните над пушкой для выстрела", "Haz clic sobre el cañón para disparar");
    public static readonly LocalizedText ShootKeys = new("Press Space to shoot", "Espace pour tirer", "Leertaste zum Schießen", "Premi Spazio per sparare", "Пробел — выстрел", "Pulsa Espacio para disparar");
    public static readonly LocalizedText ShootPad = new("Press A to shoot", "A pour tirer", "A zum Schießen", "Premi A per sparare", "Кнопка А — выстрел", "Pulsa A para disparar");
    public static readonly LocalizedText SwapPointer = new("Drag sideways by the launcher", "Glissez près du canon", "Neben der Kanone ziehen", "Trascina accanto al cannone", "Проведите мышью у пушки", "Arrastra junto al cañón");
    public static readonly LocalizedText SwapKeys = new("Press Tab or Down", "Tab ou Bas", "Tab oder Runter", "Tab o Giù", "Табуляция или вниз", "Tab o Abajo");
    public static readonly LocalizedText SwapPad = new("Press X", "Appuyez sur X", "X drücken", "Premi X", "Нажмите Х", "Pulsa X");
    public static readonly LocalizedText Burst = new("Three of a colour burst!", "Trois de même couleur éclatent !", "Drei gleiche Farben platzen!", "Tre dello stesso colore scoppiano!", "Три одного цвета лопаются!", "¡Tres del mismo color estallan!");
    public static readonly LocalizedText Again = new("Join 3 of one colour to burst them", "Reliez 3 boules d'une couleur", "Verbinde 3 einer Farbe", "Unisci 3 dello stesso colore", "Соберите 3 одного цвета", "Une 3 del mismo color");
}
