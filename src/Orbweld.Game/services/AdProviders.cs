using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The ad provider the player chose in the settings, by name; an unknown name is none.</summary>
public static class AdProviders
{
    public static readonly IReadOnlyList<string> Names = [NoAdProvider.NAME, HouseAdProvider.NAME];

    /// <summary>The stored choice, read as a known name: anything else reads as none.</summary>
    public static string Setting
    {
        get
        {
            string stored = Store.GetString(PrefKeys.AD_PROVIDER, NoAdProvider.NAME);
            return Names.Contains(stored) ? stored : NoAdProvider.NAME;
        }
        set => Store.SetString(PrefKeys.AD_PROVIDER, Names.Contains(value) ? value : NoAdProvider.NAME);
    }

    /// <summary>The provider of that name; the choice takes effect at the next start.</summary>
    public static IAdProvider Create(string name, Scene scene) => name switch
    {
        HouseAdProvider.NAME => new HouseAdProvider(scene, HouseAdCards.Cards),
        _ => new NoAdProvider(),
    };

    private static IPreferenceStore Store =>
        Scene.Current?.Preferences ?? throw new InvalidOperationException("There is no scene, so no preference store to read or write.");
}
