namespace Orbweld_Engine;

/// <summary>The guided first shot's texts, in the words of the device the player is using.</summary>
public static class GuideTexts
{
    //                                                       English                       French                           German                          Italian                          Russian                        Spanish
    public static readonly LocalizedText AimHere = new("Aim here", "Visez ici", "Hier zielen", "Mira qui", "Цельтесь сюда", "Apunta aquí");
    public static readonly LocalizedText AimPointer = new("Hold the mouse button to aim", "Maintenez le clic pour viser", "Maustaste halten zum Zielen", "Tieni premuto il mouse per mirare", "Зажмите кнопку мыши", "Mantén el clic para apuntar");
    public static readonly LocalizedText AimKeys = new("Turn the aim with {0}", "Visez avec {0}", "Mit {0} zielen", "Mira con {0}", "Цельтесь клавишами {0}", "Apunta con {0}");
    public static readonly LocalizedText AimPad = new("Turn the aim with the left stick", "Visez avec le stick gauche", "Mit dem linken Stick zielen", "Mira con la levetta sinistra", "Цельтесь левым стиком", "Apunta con el stick izquierdo");
    public static readonly LocalizedText ShootPointer = new("Let go to shoot", "Relâchez pour tirer", "Loslassen zum Schießen", "Rilascia per sparare", "Отпустите, чтобы выстрелить", "Suelta para disparar");
    public static readonly LocalizedText ClickPointer = new("Click above the launcher to shoot", "Cliquez au-dessus du canon pour tirer", "Über der Kanone klicken zum Schießen", "Clicca sopra il cannone per sparare", "Щёлкните над пушкой для выстрела", "Haz clic sobre el cañón para disparar");
    public static readonly LocalizedText ShootKeys = new("Press {0} to shoot", "{0} pour tirer", "{0} zum Schießen", "Premi {0} per sparare", "{0} — выстрел", "Pulsa {0} para disparar");
    public static readonly LocalizedText ShootPad = new("Press {0} to shoot", "{0} pour tirer", "{0} zum Schießen", "Premi {0} per sparare", "Кнопка {0} — выстрел", "Pulsa {0} para disparar");
    public static readonly LocalizedText SwapPointer = new("Drag sideways by the launcher", "Glissez près du canon", "Neben der Kanone ziehen", "Trascina accanto al cannone", "Проведите мышью у пушки", "Arrastra junto al cañón");
    public static readonly LocalizedText SwapKeys = new("Press {0}", "Appuyez sur {0}", "{0} drücken", "Premi {0}", "Нажмите {0}", "Pulsa {0}");
    public static readonly LocalizedText SwapPad = new("Press {0}", "Appuyez sur {0}", "{0} drücken", "Premi {0}", "Нажмите {0}", "Pulsa {0}");
    public static readonly LocalizedText Burst = new("Three of a colour burst!", "Trois de même couleur éclatent !", "Drei gleiche Farben platzen!", "Tre dello stesso colore scoppiano!", "Три одного цвета лопаются!", "¡Tres del mismo color estallan!");
    public static readonly LocalizedText Again = new("Join 3 of one colour to burst them", "Reliez 3 boules d'une couleur", "Verbinde 3 einer Farbe", "Unisci 3 dello stesso colore", "Соберите 3 одного цвета", "Une 3 del mismo color");
}
