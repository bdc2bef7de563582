/*
 * Words the offer to sign in: a heading, a reason split over two lines, and the two answers.
 */
namespace Orbweld_Engine;

/// <summary>The sign-in offer's texts.</summary>
public static class LoginTexts
{
    //                                                English                       French                             German                         Italian                    Russian                      Spanish
    public static readonly LocalizedText Title = new("Sign in", "Connexion", "Anmelden", "Accedi", "Вход", "Iniciar sesión");
    public static readonly LocalizedText Line1 = new("Keep your progress", "Gardez votre progression", "Behalte deinen Fortschritt", "Salva i tuoi progressi", "Сохраните свой прогресс", "Guarda tu progreso");
    /// <summary>
    /// Carries on the sentence begun in Line1, which is why it starts in lower case with "and" in
    /// each language; the two only make sense together and in this order.
    /// </summary>
    public static readonly LocalizedText Line2 = new("and join the leaderboards", "et entrez dans les classements", "und komm in die Bestenlisten", "e scala le classifiche", "и попадите в рейтинги", "y entra en la clasificación");
    public static readonly LocalizedText SignIn = new("Sign in", "Connexion", "Anmelden", "Accedi", "Войти", "Entrar");
    /// <summary>
    /// French and German say "later", so the refusal reads as putting it off, not as a final no.
    /// </summary>
    public static readonly LocalizedText NotNow = new("Not now", "Plus tard", "Später", "Non ora", "Не сейчас", "Ahora no");
}
