using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Banners for the maker's other games; one shows at a time.</summary>
public class GameBanners : Behaviour
{
    public SceneObject[] Banners = [];

    public void SetActiveBanner(int num)
    {
        foreach (var banner in Banners)
            banner.SetActive(false);
        if (num >= 0 && num < Banners.Length)
            Banners[num].SetActive(true);
    }

    /// <summary>The store page of an advertised game: "market://details?id=" and its id, opened as the shell allows.</summary>
    public void GoToApp(string appId) => GameManager.i?.GoToApp(appId);
}
