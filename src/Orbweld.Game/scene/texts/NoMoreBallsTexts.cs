namespace Orbweld_Engine;

/// <summary>The out-of-shots offer's texts. The shot count is a number after a sign, so no language has to agree a noun with it.</summary>
public static class NoMoreBallsTexts
{
    //                                                     English                 French                            German                      Italian                       Russian                  Spanish
    public static readonly LocalizedText Title = new("Out of shots!", "Plus de tirs\u00A0!", "Keine Schüsse!", "Colpi finiti!", "Нет выстрелов!", "¡Sin tiros!");
    public static readonly LocalizedText ForCoins = new("Keep playing for coins?", "Continuer contre des pièces\u00A0?", "Für Münzen weiterspielen?", "Continui con le monete?", "Продолжить за монеты?", "¿Seguir por monedas?");
    public static readonly LocalizedText ForAd = new("Watch an ad to go on?", "Une pub pour continuer\u00A0?", "Werbung für mehr Schüsse?", "Un video per continuare?", "Реклама за выстрелы?", "¿Un anuncio para seguir?");
    public static readonly LocalizedText ExtraShots = new("Shots: +{0}", "Tirs\u00A0: +{0}", "Schüsse: +{0}", "Colpi: +{0}", "Выстрелы: +{0}", "Tiros: +{0}");
    public static readonly LocalizedText Yes = new("Yes", "Oui", "Ja", "Sì", "Да", "Sí");
    public static readonly LocalizedText NoThanks = new("No thanks", "Non merci", "Nein danke", "No grazie", "Нет, спасибо", "No, gracias");
}
