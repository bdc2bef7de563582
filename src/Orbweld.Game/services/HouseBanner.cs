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
        view = scene.CreateObject("HouseBanner");
        view.Transform.LocalPosition = new Vector3(0f, -600f, 0f);
        var strip = view.AddComponent<UISprite>();
        strip.Sprite = UiSpriteNames.WHITE;
        strip.Color = HouseAdCards.Backdrop;
        strip.Size = new Vector2(640f, 100f);
        var text = scene.CreateObject("Text", view.Transform);
        var label = text.AddComponent<UILabel>();
        label.Text = card.Title + " · " + card.Text;
        label.FontSize = 26f;
        label.Size = new Vector2(620f, 90f);
    }

    public void Destroy()
    {
        scene.Destroy(view);
        view = null;
    }
}
