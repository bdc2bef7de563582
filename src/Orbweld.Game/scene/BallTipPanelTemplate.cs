using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The tip card over a dimmed level: the ball's picture, its name and one sentence, and the button that goes on.</summary>
public static class BallTipPanelTemplate
{
    private static readonly Vector2 cardSize = new(480f, 440f);
    private static readonly Vector2 pictureSize = new(120f, 120f);
    private const float NAME_FONT = 32f;

    public static BallTipMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.TIP_ORDER, press);
        var menu = ui.Panel<BallTipMenu>("BallTipMenu", parent, animate: true);
        ui.Shade(menu);
        var card = ui.Card(menu, Vector2.Zero, cardSize).Transform;
        float top = cardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        menu.NewTitle = ui.Text("NewTitle", card, new Vector2(0f, top), UiLayout.TITLE_FONT, BallTipTexts.NewBall).SceneObject;
        menu.LevelTitle = ui.Text("LevelTitle", card, new Vector2(0f, top), UiLayout.TITLE_FONT, BallTipTexts.ThisLevel).SceneObject;
        foreach (var tip in BallTips.All)
        {
            var group = ui.Group(tip.Type.ToString(), card, Vector2.Zero, active: false);
            ui.Sprite("Picture", group.Transform, new Vector2(0f, 70f), pictureSize, tip.Picture, tip.Tinted ? BallTips.Tint : Color.White);
            ui.Text("Name", group.Transform, new Vector2(0f, -20f), NAME_FONT, tip.Name, GameplayMenu.Yellow);
            var how = ui.Text("How", group.Transform, new Vector2(0f, -68f), UiLayout.SMALL_FONT, tip.How).GetComponent<UILabel>()!;
            how.FitWidth = cardSize.X - 40f;
            how.Size = new Vector2(how.FitWidth, how.Size.Y);
            menu.Tips[tip.Type] = group;
        }
        ui.TextButton("GotItButton", card, new Vector2(0f, -cardSize.Y / 2f + 60f), new Vector2(220f, 80f), InfoTexts.GotIt, menu.OnGotItPressed).DefaultFocus = true;
        return menu;
    }
}
