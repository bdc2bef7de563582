namespace Orbweld_Engine;

/// <summary>The pause panel's texts.</summary>
public static class PauseTexts
{
    //                                                   English        French              German          Italian             Russian              Spanish
    public static readonly LocalizedText Title = new("Paused", "Pause", "Pause", "Pausa", "Пауза", "Pausa");
    public static readonly LocalizedText Resume = new("Resume", "Reprendre", "Weiter", "Riprendi", "Продолжить", "Continuar");
    public static readonly LocalizedText MainMenu = new("Main menu", "Menu principal", "Hauptmenü", "Menu principale", "Главное меню", "Menú principal");
    public static readonly LocalizedText Restart = new("Restart", "Recommencer", "Neustart", "Ricomincia", "Заново", "Reiniciar");
    public static readonly LocalizedText BallTips = new("Ball tips", "Les boules", "Kugel-Tipps", "Le sfere", "Подсказки", "Las bolas");
    public static readonly LocalizedText FreeCoins = new("Free coins", "Pièces gratuites", "Gratis-Münzen", "Monete gratis", "Монеты даром", "Monedas gratis");
}
