namespace Orbweld_Engine;

/// <summary>The main menu's texts.</summary>
public static class MainMenuTexts
{
    //                                                      English            French               German              Italian              Russian              Spanish
    public static readonly LocalizedText SignOutQuestion = new("Sign out?", "Se déconnecter\u00A0?", "Abmelden?", "Uscire dall'account?", "Выйти из аккаунта?", "¿Cerrar sesión?");
    public static readonly LocalizedText QuitQuestion = new("Quit the game?", "Quitter le jeu\u00A0?", "Spiel beenden?", "Uscire dal gioco?", "Выйти из игры?", "¿Salir del juego?");
    public static readonly LocalizedText Yes = new("Yes", "Oui", "Ja", "Sì", "Да", "Sí");
    public static readonly LocalizedText No = new("No", "Non", "Nein", "No", "Нет", "No");
    public static readonly LocalizedText Play = new("Play", "Jouer", "Spielen", "Gioca", "Играть", "Jugar");
    public static readonly LocalizedText Endless = new("Endless mode", "Mode sans fin", "Endlosmodus", "Modalità infinita", "Бесконечный", "Modo infinito");
    public static readonly LocalizedText Settings = new("Settings", "Paramètres", "Einstellungen", "Impostazioni", "Настройки", "Ajustes");
    public static readonly LocalizedText HowToPlay = new("How to play", "Comment jouer", "Spielanleitung", "Come si gioca", "Как играть", "Cómo jugar");
    public static readonly LocalizedText SignIn = new("Sign in", "Se connecter", "Anmelden", "Accedi", "Войти", "Iniciar sesión");
    public static readonly LocalizedText SignOut = new("Sign out", "Se déconnecter", "Abmelden", "Disconnetti", "Выйти", "Cerrar sesión");
    public static readonly LocalizedText Leaderboards = new("Leaderboards", "Classements", "Bestenlisten", "Classifiche", "Рейтинги", "Clasificaciones");
    public static readonly LocalizedText Rate = new("Rate the game", "Noter le jeu", "Spiel bewerten", "Valuta il gioco", "Оценить игру", "Valorar el juego");
    public static readonly LocalizedText Follow = new("Follow us", "Suivez-nous", "Folge uns", "Seguici", "Мы в соцсетях", "Síguenos");
    public static readonly LocalizedText MoreGames = new("More games", "Plus de jeux", "Mehr Spiele", "Altri giochi", "Другие игры", "Más juegos");
    public static readonly LocalizedText Share = new("Share", "Partager", "Teilen", "Condividi", "Поделиться", "Compartir");
    public static readonly LocalizedText Quit = new("Quit", "Quitter", "Beenden", "Esci", "Выход", "Salir");
}
