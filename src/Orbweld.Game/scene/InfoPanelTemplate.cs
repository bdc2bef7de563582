using System.Numerics;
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
    private static readonly Vector2 basicsSize = new(520f, 430f);
    private static readonly Vector2 specialsSize = new(520f, 490f);
    private static readonly Vector2 basicsAt = new(0f, -250f);
    private static readonly Vector2 specialsAt = new(0f, 225f);
    private const float PICTURE_X = -205f;
    private const float TEXT_X = -160f;
    private const float TEXT_WIDTH = 370f;

    /// <summary>A special ball's line may run to the card's edge: no button sits beside it.</summary>
    private const float TIP_WIDTH = 410f;
    private const float TIP_STEP = 54f;

    /// <summary>The special balls' card holds this many tips a page, under its heading and over its page button.</summary>
    public const int PAGE_TIPS = 6;

    public static InfoMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.INFO_ORDER, press);
        var menu = ui.Panel<InfoMenu>("InfoMenu", parent, animate: true);
        ui.Shade(menu);

        var top = ui.TitledCard(menu, specialsAt, specialsSize, InfoTexts.Met);
        float first = specialsSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET - 70f;
        menu.NoneMet = Line(ui, top, new Vector2(0f, 0f), UiLayout.SMALL_FONT, InfoTexts.NoneMet, UiLayout.Caption, TextAlignment.Center);
        foreach (var tip in BallTips.All)
        {
            var row = ui.Group(tip.Type.ToString(), top, Vector2.Zero, active: false);
            foreach (var line in Tip(ui, row.Transform, 0f, tip.Picture, tip.Tinted ? BallTips.Tint : Color.White, tip.Name, tip.How))
                Widen(line.GetComponent<UILabel>()!, TIP_WIDTH);
            menu.Tips[tip.Type] = row;
        }
        menu.FirstTipY = first;
        menu.TipStep = TIP_STEP;
        menu.PageButton = ui.TextButton("NextPageButton", top, new Vector2(160f, -specialsSize.Y / 2f + 34f), new Vector2(170f, 48f), BallTipTexts.Next, menu.OnNextPagePressed, UiSpriteNames.BUTTON_SMALL).SceneObject;

        var card = ui.TitledCard(menu, basicsAt, basicsSize, InfoTexts.Title);
        float y = basicsSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET - 70f;
        menu.DeviceLines.Add(Tip(ui, card, y, UiSpriteNames.TUTORIAL_HAND, Color.White, InfoTexts.Aim, GuideTexts.AimPointer, GuideTexts.AimKeys, GuideTexts.AimPad));
        menu.DeviceLines.Add(Tip(ui, card, y - TIP_STEP, SpriteNames.BALL, new Color(0.35f, 0.6f, 1f, 1f), InfoTexts.Shoot, GuideTexts.ShootPointer, GuideTexts.ShootKeys, GuideTexts.ShootPad));
        menu.DeviceLines.Add(Tip(ui, card, y - 2f * TIP_STEP, UiSpriteNames.SHOTS, Color.White, InfoTexts.Swap, GuideTexts.SwapPointer, GuideTexts.SwapKeys, GuideTexts.SwapPad));
        menu.DeviceActions.AddRange([InputAction.Left, InputAction.Confirm, InputAction.Swap]);
        Tip(ui, card, y - 3f * TIP_STEP, SpriteNames.BALL, new Color(0.95f, 0.3f, 0.3f, 1f), InfoTexts.Match, InfoTexts.MatchHow);
        Tip(ui, card, y - 4f * TIP_STEP, UiSpriteNames.COIN, Color.White, InfoTexts.Coins, InfoTexts.CoinsHow);
        ui.TextButton("GotItButton", card, new Vector2(150f, -basicsSize.Y / 2f + 32f), new Vector2(180f, 50f), InfoTexts.GotIt, menu.OnClosePressed).DefaultFocus = true;
        return menu;
    }

    /// <summary>A picture, a name and one line under it for each device (the pointer's, the keys', the pad's) or one for all.</summary>
    private static SceneObject[] Tip(UiBuilder ui, Transform card, float y, string picture, Color tint, LocalizedText name, params LocalizedText[] how)
    {
        ui.Sprite("Picture", card, new Vector2(PICTURE_X, y - 10f), new Vector2(48f, 48f), picture, tint);
        Line(ui, card, new Vector2(TEXT_X, y + 4f), 22f, name, GameplayMenu.Yellow);
        return [.. how.Select(line => Line(ui, card, new Vector2(TEXT_X, y - 21f), UiLayout.SMALL_FONT, line, Color.White))];
    }

    private static SceneObject Line(UiBuilder ui, Transform card, Vector2 at, float size, LocalizedText text, Color colour, TextAlignment alignment = TextAlignment.Left)
    {
        var label = ui.Text("Tip", card, at, size, text, colour).GetComponent<UILabel>()!;
        label.Alignment = alignment;
        Widen(label, alignment == TextAlignment.Left ? TEXT_WIDTH : specialsSize.X - 40f);
        return label.SceneObject;
    }

    private static void Widen(UILabel label, float width)
    {
        label.FitWidth = width;
        label.Size = new Vector2(width, label.Size.Y);
    }
}
