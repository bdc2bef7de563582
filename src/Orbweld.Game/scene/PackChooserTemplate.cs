using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level list's pack chooser: a card of forty pack tiles in rows of five over a cover that
/// holds every press, the name of the pack in question below them and a close button.
/// </summary>
public static class PackChooserTemplate
{
    private const int COLUMNS = 5;
    private static readonly Vector2 cardSize = new(530f, 900f);
    private static readonly Vector2 tileSize = new(94f, 84f);
    private const float COLUMN_STEP = 102f;
    private const float ROW_STEP = 92f;
    private const float FIRST_ROW = 310f;
    private static readonly Color cover = new(0f, 0f, 0f, 0.6f);

    public static PackChooser Build(Scene scene, Transform parent, SoundSource? press, LevelListMenu list)
    {
        var ui = new UiBuilder(scene, UiLayout.PACK_CHOOSER_ORDER, press);
        var root = ui.Group("PackChooser", parent, Vector2.Zero, active: false);
        ui.AddSprite(root, UiLayout.CoverSize, UiSpriteNames.WHITE, cover).BlocksInput = true;
        var chooser = root.AddComponent<PackChooser>();
        chooser.List = list;
        var content = ui.Group("Panel", root.Transform, Vector2.Zero);
        chooser.Panel = content;
        chooser.Animate = false;
        root = content;
        ui.Sprite("Card", root.Transform, Vector2.Zero, cardSize, UiSpriteNames.PANEL).BlocksInput = true;
        ui.Text("Title", root.Transform, new Vector2(0f, 400f), UiLayout.TITLE_FONT, LevelListTexts.Packs, PackTile.Current);
        ui.Button("CloseButton", root.Transform, new Vector2(cardSize.X / 2f - 44f, 400f), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, list.CloseChooser);
        for (int pack = 0; pack < GameData.LEVEL_PACKS; pack++)
            chooser.Tiles.Add(Tile(ui, root.Transform, chooser, pack));
        var name = ui.Label("PackName", root.Transform, new Vector2(0f, -408f), UiLayout.TEXT_FONT - 4f, "", UiLayout.Caption);
        name.Size = new Vector2(cardSize.X - 40f, name.Size.Y);
        chooser.NameLine = name;
        return chooser;
    }

    private static PackTile Tile(UiBuilder ui, Transform parent, PackChooser chooser, int pack)
    {
        int column = pack % COLUMNS, row = pack / COLUMNS;
        var at = new Vector2((column - (COLUMNS - 1) / 2f) * COLUMN_STEP, FIRST_ROW - row * ROW_STEP);
        var button = ui.Button($"Pack{pack + 1}", parent, at, tileSize, UiSpriteNames.BUTTON, null, () => chooser.Pick(pack));
        var tile = button.SceneObject.AddComponent<PackTile>();
        tile.Pack = pack;
        tile.Picture = button.SceneObject.GetComponent<UISprite>();
        tile.Number = ui.Label("Number", button.Transform, new Vector2(0f, 14f), 32f);
        tile.Number.Size = new Vector2(tileSize.X, 40f);
        tile.Star = ui.Sprite("Star", button.Transform, new Vector2(-26f, -22f), new Vector2(22f, 22f), UiSpriteNames.STAR);
        tile.StarCount = ui.Label("StarCount", button.Transform, new Vector2(10f, -22f), 18f);
        tile.StarCount.Size = new Vector2(56f, 24f);
        tile.Lock = ui.Sprite("Lock", button.Transform, new Vector2(0f, -22f), new Vector2(26f, 26f), UiSpriteNames.LOCK);
        return tile;
    }
}
