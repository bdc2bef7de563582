/*
 * Builds the pack chooser that opens over the level list and returns it hidden. Build makes an
 * inactive root with a cover, a card on top, and one tile per pack from Tile, added in pack order
 * so that a tile's index in the list is its pack number. A press on a tile goes to the chooser's
 * Pick, while the close button calls the level list that was passed in.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level list's pack chooser: a card of forty pack tiles in rows of five over a cover that
/// holds every press, the name of the pack in question below them and a close button.
/// </summary>
public static class PackChooserTemplate
{
    private static readonly Color cover = new(0f, 0f, 0f, 0.6f);

    public static PackChooser Build(Scene scene, Transform parent, SoundSource? press, LevelListMenu list, PackChooserLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.PACK_CHOOSER_ORDER, press);
        var root = ui.Group("PackChooser", parent, Vector2.Zero, active: false);
        // The cover sits on the root and not on the card, so presses beside the card stop here
        // instead of reaching the level list underneath.
        ui.AddSprite(root, UiLayout.CoverSize, UiSpriteNames.WHITE, cover).BlocksInput = true;
        var chooser = root.AddComponent<PackChooser>();
        chooser.List = list;
        var content = ui.Group("Panel", root.Transform, Vector2.Zero);
        chooser.Panel = content;
        chooser.Animate = false;
        // The frame takes only the card's size and has its origin at the panel's own. The title,
        // tiles and buttons are placed from there, so they match the card's picture only while the
        // layout keeps the card centred.
        var card = new Frame(content.Transform, layout.Card.Size);
        ui.Sprite("Card", UiBuilder.PlayArea(content.Transform), layout.Card, UiSpriteNames.PANEL).BlocksInput = true;
        ui.Text("Title", card, layout.Title, LevelListTexts.Packs, PackTile.Current);
        CompletedPanelTemplate.RoundButton(ui, card, "CloseButton", layout.Close, UiSpriteNames.CLOSE, list.CloseChooser);
        for (int pack = 0; pack < GameData.LEVEL_PACKS; pack++)
            chooser.Tiles.Add(Tile(ui, card, layout, chooser, pack));
        var name = ui.Label("PackName", card, layout.PackName, "", UiLayout.Caption);
        name.Size = name.Size with { X = layout.Card.Size.X - UiLayout.TEXT_ROOM };
        chooser.NameLine = name;
        return chooser;
    }

    /// <summary>
    /// The pack is a parameter here, so each press handler keeps its own number; a handler written
    /// inside the calling loop would share the loop's counter and see its final value.
    /// </summary>
    private static PackTile Tile(UiBuilder ui, Frame card, PackChooserLayout layout, PackChooser chooser, int pack)
    {
        // Columns must be at least 1, or the division fails. With five columns, pack 7 falls in
        // column 2 of row 1: no sideways offset, one row step down.
        int column = pack % layout.Columns, row = pack / layout.Columns;
        var at = layout.FirstRow.Moved((column - (layout.Columns - 1) / 2f) * layout.ColumnStep, -row * layout.RowStep);
        // Object names count from 1, while the tile and Pick use the pack's number from 0.
        var button = ui.Button($"Pack{pack + 1}", card, new Box(at, layout.Tile), UiSpriteNames.BUTTON, null, () => chooser.Pick(pack));
        var tile = button.SceneObject.AddComponent<PackTile>();
        tile.Pack = pack;
        tile.Picture = button.SceneObject.GetComponent<UISprite>();
        tile.Number = ui.Label("Number", button.Transform, layout.Number);
        tile.Number.Size = new Vector2(layout.Tile.X, layout.NumberHeight);
        tile.Star = ui.Sprite("Star", button.Transform, layout.Star, UiSpriteNames.STAR);
        tile.StarCount = ui.Label("StarCount", button.Transform, layout.StarCount);
        tile.StarCount.Size = layout.StarCountSize;
        tile.Lock = ui.Sprite("Lock", button.Transform, layout.Lock, UiSpriteNames.LOCK);
        return tile;
    }
}
