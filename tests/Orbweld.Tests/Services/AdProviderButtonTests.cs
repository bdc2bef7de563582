/*
 * Checks that each press of the ad provider button moves the stored preference to the next
 * provider and switches the active caption, starting from a stored name that matches neither
 * provider.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class AdProviderButtonTests
{
    [Fact]
    public void Each_press_takes_the_next_provider_stores_it_and_shows_its_caption()
    {
        var host = new HeadlessHost(seed: 1);
        host.Scene.Preferences.SetString(PrefKeys.AD_PROVIDER, "somebody-elses-sdk");
        // Created inactive so that the caption slots are filled before SetActive(true) wakes the
        // button; otherwise it would start with empty slots.
        var holder = host.Scene.CreateObject("AdProviderButton", active: false);
        var button = holder.AddComponent<AdProviderButton>();
        for (int i = 0; i < button.Captions.Length; i++)
            button.Captions[i] = host.Scene.CreateObject("Caption" + i, holder.Transform);
        holder.SetActive(true);
        Assert.Equal([true, false], button.Captions.Select(c => c!.ActiveSelf));

        button.OnPressed();
        Assert.Equal(HouseAdProvider.NAME, host.Scene.Preferences.GetString(PrefKeys.AD_PROVIDER));
        Assert.Equal([false, true], button.Captions.Select(c => c!.ActiveSelf));

        button.OnPressed();
        Assert.Equal(NoAdProvider.NAME, AdProviders.Setting);
        Assert.Equal([true, false], button.Captions.Select(c => c!.ActiveSelf));
    }
}
