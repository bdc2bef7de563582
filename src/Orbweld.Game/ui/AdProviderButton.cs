using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The settings' choice of ad provider: each press takes the next one and stores it; the
/// caption of the chosen one shows. The ad manager reads the choice at start, so it takes
/// effect at the next start, which the caption says.
/// </summary>
public sealed class AdProviderButton : Behaviour
{
    /// <summary>One caption per provider, in the order of <see cref="AdProviders.Names"/>.</summary>
    public SceneObject?[] Captions = new SceneObject?[AdProviders.Names.Count];

    public void OnPressed()
    {
        int current = IndexOf(AdProviders.Setting);
        AdProviders.Setting = AdProviders.Names[(current + 1) % AdProviders.Names.Count];
        Refresh();
    }

    public void Refresh()
    {
        int chosen = IndexOf(AdProviders.Setting);
        for (int i = 0; i < Captions.Length; i++)
            Captions[i]?.SetActive(i == chosen);
    }

    protected override void OnEnable() => Refresh();

    private static int IndexOf(string name)
    {
        for (int i = 0; i < AdProviders.Names.Count; i++)
        {
            if (AdProviders.Names[i] == name)
                return i;
        }
        return 0;
    }
}
