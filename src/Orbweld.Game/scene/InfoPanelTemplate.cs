using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How to play, opened from the menus over a dimmed screen: a card of how to aim, shoot, swap
/// and match, in the words of the device in use, and above it a card of every special ball
/// the player has met, with its picture and what it does, a page at a time. Each tip is a
/// short name over one line.
/// </summary>
public static class InfoPanelTemplate
{
    /// <summary>The special balls' card holds this many tips a page, under its heading and over its page button.</summary>
    public const int PAGE_TIPS = 6;

    public static InfoMenu Build(Scene scene, Transform parent, SoundSource press, InfoLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.INFO_ORDER, press);
        var menu = ui.Panel<InfoMenu>("InfoMenu", parent, animate: true);
        ui.Shade(menu);

        var top = ui.TitledCard(menu, layout.Specials, InfoTexts.Met);
        menu.NoneMet = Line(ui, top, layout.NoneMet, InfoTexts.NoneMet, UiLayout.Caption, TextAlignment.Center, top.Size.X - UiLayout.TEXT_ROOM);
        foreach (var tip in BallTips.All)
        {
            var row = ui.Group(tip.Type.ToString(), top, Place.Centre(0f, 0f), active: false);
            foreach (var line in Tip(ui, layout, row.Transform, 0f, tip.Picture, tip.Tinted ? BallTips.Tint : Color.White, tip.Name, tip.How))
                Widen(line.GetComponent<UILabel>()!, layout.TipWidth);
            menu.Tips[tip.Type] = row;
        }
        menu.FirstTipY = top.At(Place.Header().Moved(0f, -layout.FirstTipBelowHeader)).Y;
        menu.TipStep = layout.TipStep;
        menu.PageButton = ui.TextButton("NextPageButton", top, layout.NextPage, BallTipTexts.Next, menu.OnNextPagePressed, UiSpriteNames.BUTTON_SMALL).SceneObject;

        var card = ui.TitledCard(menu, layout.Basics, InfoTexts.Title);
        float y = card.At(Place.Header().Moved(0f, -layout.FirstTipBelowHeader)).Y;
        float step = layout.TipStep;
        menu.DeviceLines.Add(Tip(ui, layout, card.Transform, y, UiSpriteNames.TUTORIAL_HAND, Color.White, InfoTexts.Aim, GuideTexts.AimPointer, GuideTexts.AimKeys, GuideTexts.AimPad));
        menu.DeviceLines.Add(Tip(ui, layout, card.Transform, y - step, SpriteNames.BALL, new Color(0.35f, 0.6f, 1f, 1f), InfoTexts.Shoot, GuideTexts.ShootPointer, GuideTexts.ShootKeys, GuideTexts.ShootPad));
        menu.DeviceLines.Add(Tip(ui, layout, card.Transform, y - 2f * step, UiSpriteNames.SHOTS, Color.White, InfoTexts.Swap, GuideTexts.SwapPointer, GuideTexts.SwapKeys, GuideTexts.SwapPad));
        menu.DeviceActions.AddRange([InputAction.Left, InputAction.Confirm, InputAction.Swap]);
        Tip(ui, layout, card.Transform, y - 3f * step, SpriteNames.BALL, new Color(0.95f, 0.3f, 0.3f, 1f), InfoTexts.Match, InfoTexts.MatchHow);
        Tip(ui, layout, card.Transform, y - 4f * step, UiSpriteNames.COIN, Color.White, InfoTexts.Coins, InfoTexts.CoinsHow);
        ui.TextButton("GotItButton", card, layout.GotIt, InfoTexts.GotIt, menu.OnClosePressed).DefaultFocus = true;
        return menu;
    }

    /// <summary>A picture, a name and one line under it for each device (the pointer's, the keys', the pad's) or one for all.</summary>
    private static SceneObject[] Tip(UiBuilder ui, InfoLayout layout, Transform card, float y, string picture, Color tint, LocalizedText name, params LocalizedText[] how)
    {
        ui.Sprite("Picture", card, layout.Picture with { At = layout.Picture.At.Moved(0f, y) }, picture, tint);
        Line(ui, card, layout.Name with { At = layout.Name.At.Moved(0f, y) }, name, GameplayMenu.Yellow, TextAlignment.Left, layout.TextWidth);
        var line = layout.How with { At = layout.How.At.Moved(0f, y) };
        return [.. how.Select(text => Line(ui, card, line, text, Color.White, TextAlignment.Left, layout.TextWidth))];
    }

    private static SceneObject Line(UiBuilder ui, Frame card, TextSpot spot, LocalizedText text, Color colour, TextAlignment alignment, float width)
    {
        var label = ui.Text("Tip", card, spot, text, colour).GetComponent<UILabel>()!;
        label.Alignment = alignment;
        Widen(label, width);
        return label.SceneObject;
    }

    private static void Widen(UILabel label, float width)
    {
        label.FitWidth = width;
        label.Size = label.Size with { X = width };
    }
}
