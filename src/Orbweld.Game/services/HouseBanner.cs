using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The house banner: one line about the game at the bottom centre, shown once loaded.</summary>
internal sealed class HouseBanner(Scene scene, HouseCard card) : IBannerView
{
    private SceneObject? view;

    public void Load()
    {
        if (view is not null)
            return;
        var ui = new UiBuilder(scene, HouseAdCards.BANNER_ORDER, null);
        var parent = scene.FindFirstObjectOfType<UIRoot>()?.SceneObject.Transform;
        view = ui.Group("HouseBanner", parent!, HouseAdCards.BannerPosition);
        ui.AddSprite(view, HouseAdCards.BannerSize, UiSpriteNames.WHITE, HouseAdCards.Backdrop);
        var label = ui.Label("Text", view.Transform, Vector2.Zero, 22f, card.Title + " · " + card.Text, HouseAdCards.TitleColor);
        label.Size = HouseAdCards.BannerSize;
    }

    public void Destroy()
    {
        scene.Destroy(view);
        view = null;
    }
}
