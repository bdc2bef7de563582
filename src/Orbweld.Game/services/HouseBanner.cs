using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The house banner: one line about the game at the bottom centre, shown once loaded.</summary>
internal sealed class HouseBanner(Scene scene, LocalizedText text) : IBannerView
{
    private SceneObject? view;

    public void Load()
    {
        if (view is not null)
            return;
        var ui = new UiBuilder(scene, HouseAdCards.BANNER_ORDER, null);
        var parent = scene.FindFirstObjectOfType<UIRoot>()?.SceneObject.Transform;
        // Built inactive, so its text takes its language when it wakes.
        view = ui.Group("HouseBanner", parent!, HouseAdCards.BannerPosition, active: false);
        ui.AddSprite(view, HouseAdCards.BannerSize, UiSpriteNames.WHITE, HouseAdCards.Backdrop);
        var label = ui.Text("Text", view.Transform, Vector2.Zero, 22f, text, HouseAdCards.TitleColor).SceneObject.GetComponent<UILabel>()!;
        label.Size = HouseAdCards.BannerSize;
        view.SetActive(true);
    }

    public void Destroy()
    {
        scene.Destroy(view);
        view = null;
    }
}
