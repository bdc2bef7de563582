namespace Orbweld_Engine;

/// <summary>The settings' ad-provider row: its caption, and the captions of the providers in the order of <see cref="AdProviders.Names"/>.</summary>
public static class AdProviderTexts
{
    //                                                  English                 French                    German                 Italian                    Russian                  Spanish
    public static readonly LocalizedText Caption = new("Ads", "Pubs", "Werbung", "Pubblicità", "Реклама", "Anuncios");
    public static readonly LocalizedText None = new("None", "Aucune", "Keine", "Nessuna", "Нет", "Ninguno");
    public static readonly LocalizedText House = new("Our own cards", "Nos cartes", "Eigene Karten", "Le nostre", "Наши карточки", "Los nuestros");

    public static readonly IReadOnlyList<LocalizedText> Captions = [None, House];
}
