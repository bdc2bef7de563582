namespace Orbweld_Engine;

/// <summary>The sign-in offer's texts.</summary>
public static class LoginTexts
{
    //                                                English                       French                             German                         Italian                    Russian                      Spanish
    public static readonly LocalizedText Title = new("Sign in", "Connexion", "Anmelden", "Accedi", "Вход", "Iniciar sesión");
    public static readonly LocalizedText Purpose = new("Pick a player name for the leaderboards", "Un nom de joueur pour les classements", "Ein Spielername für die Bestenlisten", "Un nome giocatore per le classifiche", "Имя игрока для таблиц рекордов", "Un nombre de jugador para las tablas");
    public static readonly LocalizedText SignIn = new("Sign in", "Connexion", "Anmelden", "Accedi", "Войти", "Entrar");
    public static readonly LocalizedText NotNow = new("Not now", "Plus tard", "Später", "Non ora", "Не сейчас", "Ahora no");
}
