namespace Orbweld_Engine;

/// <summary>How to play's texts: each tip is a short name over one line that says what it does.</summary>
public static class InfoTexts
{
    //                                                       English                          French                             German                             Italian                          Russian                          Spanish
    public static readonly LocalizedText Title = new("How to play", "Comment jouer", "Spielanleitung", "Come si gioca", "Как играть", "Cómo jugar");
    public static readonly LocalizedText Aim = new("Aim", "Viser", "Zielen", "Mira", "Прицел", "Apuntar");
    public static readonly LocalizedText Shoot = new("Shoot", "Tirer", "Schießen", "Spara", "Выстрел", "Disparar");
    public static readonly LocalizedText Swap = new("Swap", "Échanger", "Tauschen", "Scambia", "Замена", "Cambiar");
    public static readonly LocalizedText Match = new("Match", "Associer", "Verbinden", "Abbina", "Цвета", "Combinar");
    public static readonly LocalizedText MatchHow = new("Join 3 or more of one colour", "Reliez 3 boules de même couleur", "3 gleichfarbige verbinden", "Unisci 3 dello stesso colore", "Соберите 3 одного цвета", "Une 3 del mismo color");
    public static readonly LocalizedText Coins = new("Coins", "Pièces", "Münzen", "Monete", "Монеты", "Monedas");
    public static readonly LocalizedText CoinsHow = new("Falling balls become coins", "Les boules tombées rapportent", "Fallende Kugeln werden Münzen", "Le sfere cadute danno monete", "Упавшие шары дают монеты", "Las bolas caídas dan monedas");
    public static readonly LocalizedText Met = new("Balls you have met", "Boules rencontrées", "Deine Sonderkugeln", "Sfere incontrate", "Встреченные шары", "Bolas conocidas");
    public static readonly LocalizedText NoneMet = new("Special balls show here once you meet them", "Les boules spéciales rencontrées s'affichent ici", "Hier stehen die Sonderkugeln, die du triffst", "Qui compaiono le sfere speciali incontrate", "Здесь будут особые шары, что вы встретите", "Aquí verás las bolas especiales que encuentres");
    public static readonly LocalizedText GotIt = new("Got it", "Compris", "Verstanden", "Capito", "Понятно", "Entendido");
}
