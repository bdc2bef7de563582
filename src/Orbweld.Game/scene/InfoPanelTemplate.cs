/*
 * Builds the how-to-play panel as a tree of scene objects and returns its InfoMenu. Build makes
 * the panel, puts the shade and the upper card under one group that it hands to the menu, then
 * hangs the lower card straight on the panel's content. Tips turns a table of rows into pictures
 * and labels from the top down, and Line makes each label. The methods keep no state between
 * calls; they share only the layout values and the two tables.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The tutorial: a card of how to aim, shoot, swap and match in the lower half, where it
/// leaves the board in view over the first level; opened from the menus, a second card above
/// it shows each special ball with its picture and what it does. Each tip is a short name
/// over one line.
/// </summary>
public static class InfoPanelTemplate
{
    /// <summary>
    /// Sizes and centres belong together: the lower card spans y -465 to -35 and the upper one -20
    /// to 470, which leaves 15 units between them. Change one and check the other three.
    /// </summary>
    private static readonly Vector2 basicsSize = new(520f, 430f);
    private static readonly Vector2 specialsSize = new(520f, 490f);
    private static readonly Vector2 basicsAt = new(0f, -250f);
    private static readonly Vector2 specialsAt = new(0f, 225f);
    private const float PICTURE_X = -205f;
    private const float TEXT_X = -160f;
    private const float TEXT_WIDTH = 370f;
    /// <summary>
    /// Must stay above the 48 units of a tip's picture; at 54 there are 6 units between two
    /// pictures.
    /// </summary>
    private const float TIP_STEP = 54f;

    /// <summary>
    /// Rows appear in this order. The ball picture serves two tips and only its tint tells them
    /// apart.
    /// </summary>
    private static readonly (string Picture, Color Tint, LocalizedText Name, LocalizedText How)[] basics =
    [
        (UiSpriteNames.TUTORIAL_HAND, Color.White, InfoTexts.Aim, InfoTexts.AimHow),
        (SpriteNames.BALL, new Color(0.35f, 0.6f, 1f, 1f), InfoTexts.Shoot, InfoTexts.ShootHow),
        (UiSpriteNames.SHOTS, Color.White, InfoTexts.Swap, InfoTexts.SwapHow),
        (SpriteNames.BALL, new Color(0.95f, 0.3f, 0.3f, 1f), InfoTexts.Match, InfoTexts.MatchHow),
        (UiSpriteNames.COIN, Color.White, InfoTexts.Coins, InfoTexts.CoinsHow),
    ];

    /// <summary>
    /// The upper card is full with eight rows: the first is laid at y 205 and the last at 205 - 7 *
    /// 54 = -173. A ninth at -227 would push its picture down to -261, past the card's edge at
    /// -245.
    /// </summary>
    private static readonly (string Picture, Color Tint, LocalizedText Name, LocalizedText How)[] specials =
    [
        ("ball-bomb", Color.White, InfoTexts.Bomb, InfoTexts.BombHow),
        ("ball-freeze", Color.White, InfoTexts.Freeze, InfoTexts.FreezeHow),
        ("ball-brush", Color.White, InfoTexts.Brush, InfoTexts.BrushHow),
        ("ball-lightning", Color.White, InfoTexts.Lightning, InfoTexts.LightningHow),
        ("ball-hammer", Color.White, InfoTexts.Hammer, InfoTexts.HammerHow),
        ("ball-rust", Color.White, InfoTexts.Obstacles, InfoTexts.ObstaclesHow),
        ("ball-attractor", Color.White, InfoTexts.Magnets, InfoTexts.MagnetsHow),
        ("ball-anchor", Color.White, InfoTexts.Holders, InfoTexts.HoldersHow),
    ];

    public static InfoMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.INFO_ORDER, press);
        var menu = ui.Panel<InfoMenu>("InfoMenu", parent, animate: true);
        var content = menu.Panel!.Transform;

        // The shade blocks input, so it has to live in this group and not on the content: when the
        // group is off, the shade goes with it and presses reach the board.
        var menuOnly = ui.Group("MenuOnly", content, Vector2.Zero);
        ui.Sprite("Shade", menuOnly.Transform, Vector2.Zero, UiLayout.CoverSize, UiSpriteNames.WHITE, new Color(0f, 0f, 0f, 0.6f)).BlocksInput = true;
        var top = ui.Sprite("Specials", menuOnly.Transform, specialsAt, specialsSize, UiSpriteNames.PANEL).Transform;
        Tips(ui, top, specialsSize.Y / 2f - 40f, specials);
        menu.MenuOnly = menuOnly;

        // No press is stopped here: over the first level the launcher must take them.
        var card = ui.Sprite("Card", content, basicsAt, basicsSize, UiSpriteNames.PANEL).Transform;
        // Centre of the header strip: the card's top edge, less half the strip's height and its
        // inset. The title and the first tip are placed from it.
        float header = basicsSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Sprite("Header", card, new Vector2(0f, header), new Vector2(basicsSize.X - 2f * UiLayout.HEADER_INSET, UiLayout.HEADER_HEIGHT), UiSpriteNames.PANEL_HEADER);
        ui.Text("Title", card, new Vector2(0f, header), UiLayout.TITLE_FONT, InfoTexts.Title);
        Tips(ui, card, header - 70f, basics);
        // The offset counts from the card's bottom edge: -215 + 32 = -183, so a button 50 high
        // ends 7 units above that edge.
        ui.TextButton("GotItButton", card, new Vector2(150f, -basicsSize.Y / 2f + 32f), new Vector2(180f, 50f), InfoTexts.GotIt, menu.OnClosePressed).DefaultFocus = true;
        return menu;
    }

    /// <summary>
    /// Lays the tips downwards from y, given in the card's own coordinates. The two lines sit at y
    /// + 4 and y - 21 and the picture is centred between them, near y - 10.
    /// </summary>
    private static void Tips(UiBuilder ui, Transform card, float y, (string Picture, Color Tint, LocalizedText Name, LocalizedText How)[] tips)
    {
        foreach (var (picture, tint, name, how) in tips)
        {
            ui.Sprite("Picture", card, new Vector2(PICTURE_X, y - 10f), new Vector2(48f, 48f), picture, tint);
            Line(ui, card, new Vector2(TEXT_X, y + 4f), 22f, name, GameplayMenu.Yellow);
            Line(ui, card, new Vector2(TEXT_X, y - 21f), UiLayout.SMALL_FONT, how, Color.White);
            y -= TIP_STEP;
        }
    }

    private static void Line(UiBuilder ui, Transform card, Vector2 at, float size, LocalizedText text, Color colour)
    {
        // The label is made first and then narrowed to the text column; its height stays as the
        // builder set it.
        var label = ui.Text("Tip", card, at, size, text, colour).GetComponent<UILabel>()!;
        label.Alignment = TextAlignment.Left;
        label.FitWidth = TEXT_WIDTH;
        label.Size = new Vector2(TEXT_WIDTH, label.Size.Y);
    }
}
