namespace Orbweld_Engine;

/// <summary>The settings' ad-provider row: its caption, and the captions of the providers in the order of <see cref="AdProviders.Names"/>.</summary>
public static class AdProviderTexts
{
    public static readonly LocalizedText Caption = new("ad-provider.caption");
    public static readonly LocalizedText None = new("ad-provider.none");
    public static readonly LocalizedText House = new("ad-provider.house");

    public static readonly IReadOnlyList<LocalizedText> Captions = [None, House];
}
