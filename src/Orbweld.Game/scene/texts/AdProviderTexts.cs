namespace Orbweld_Engine;

/// <summary>The settings' ad-provider captions, in the order of <see cref="AdProviders.Names"/>.</summary>
public static class AdProviderTexts
{
    //                                               English                French                     German                   Italian                    Russian                    Spanish
    public static readonly LocalizedText None = new( "Ads: none",           "Pubs : aucune",           "Werbung: keine",        "Pubblicità: nessuna",     "Реклама: нет",            "Anuncios: ninguno");
    public static readonly LocalizedText House = new("Ads: our own cards",  "Pubs : nos cartes",       "Werbung: eigene Karten", "Pubblicità: le nostre",  "Реклама: наши карточки",  "Anuncios: los nuestros");
    public static readonly LocalizedText NextStart = new("from the next start", "au prochain lancement", "ab dem nächsten Start", "dal prossimo avvio",   "со следующего запуска",   "desde el próximo inicio");

    public static readonly IReadOnlyList<LocalizedText> Captions = [None, House];
}
