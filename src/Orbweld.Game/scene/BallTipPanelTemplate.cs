/*
 * Builds the tip card for every entry of BallTips.All in one go: a shade, a card with two titles
 * and a button, and one inactive group per ball holding its picture, name and sentence. The groups
 * are kept in menu.Tips by ball type, so a tip is shown by turning its group on.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The tip card over a dimmed level: the ball's picture, its name and one sentence, and the button that goes on.</summary>
public static class BallTipPanelTemplate
{
    public static BallTipMenu Build(Scene scene, Transform parent, SoundSource press, BallTipLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.TIP_ORDER, press);
        var menu = ui.Panel<BallTipMenu>("BallTipMenu", parent, animate: true);
        ui.Shade(menu);
        var card = ui.Card(menu, layout.Card);
        // Both titles take the same spot on the card, so they overlap if both are active.
        menu.NewTitle = ui.Text("NewTitle", card, layout.Title, BallTipTexts.NewBall).SceneObject;
        menu.LevelTitle = ui.Text("LevelTitle", card, layout.Title, BallTipTexts.ThisLevel).SceneObject;
        foreach (var tip in BallTips.All)
        {
            var group = ui.Group(tip.Type.ToString(), card, Place.Centre(0f, 0f), active: false);
            ui.Sprite("Picture", group.Transform, layout.Picture, tip.Picture, tip.Tinted ? BallTips.Tint : Color.White);
            ui.Text("Name", group.Transform, layout.Name, tip.Name, GameplayMenu.Yellow);
            var how = ui.Text("How", group.Transform, layout.How, tip.How).GetComponent<UILabel>()!;
            // The sentence's width comes from the card, not from its own spot; Size then takes
            // that width and keeps its height.
            how.FitWidth = layout.Card.Size.X - UiLayout.TEXT_ROOM;
            how.Size = how.Size with { X = how.FitWidth };
            menu.Tips[tip.Type] = group;
        }
        ui.TextButton("GotItButton", card, layout.GotIt, InfoTexts.GotIt, menu.OnGotItPressed).DefaultFocus = true;
        return menu;
    }
}
