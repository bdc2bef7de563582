/*
 * Builds two cards, one for the level and one for the shot, and hands their changing parts to a
 * WideSides component on the group above them. Build makes the widgets through one UiBuilder, so
 * each is drawn over those made before it, and stores in the component what has to be filled or
 * switched later. Fixed captions are made and not stored. Once the tree is complete, DrawBeside
 * marks its widgets, and both cards are left inactive.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The cards beside the field in a wide window: the level's on the left, the shot's on the
/// right, each a column of captions over figures. They stand past the screen's sides and are
/// drawn there; the behaviour places and fills them.
/// </summary>
public static class WideSidesTemplate
{
    public static WideSides Build(Scene scene, Transform parent, WideSidesLayout layout)
    {
        // No press sound is passed because the builder uses it only for buttons, and none are made
        // here.
        var ui = new UiBuilder(scene, UiLayout.SIDES_ORDER, null);
        var root = ui.Group("WideSides", parent, Vector2.Zero);
        var sides = root.AddComponent<WideSides>();
        // The room is taken off once for both sides together: a card 200 wide with a room of 40
        // gives texts 160 wide, which leaves 20 on each side of a centred one.
        var textWidth = layout.Card.Size.X - layout.TextRoom;

        var left = Card(ui, root.Transform, "LevelCard", layout);
        sides.Left = left;
        sides.LevelTitle = Fit(ui.Text("LevelTitle", left.Transform, layout.LevelTitle, GameplayTexts.LevelBanner, PackTile.Current), textWidth);
        // This title has the same place as the level title and differs only in font and text, so
        // the two overlap if both show.
        sides.EndlessTitle = Fit(ui.Text("EndlessTitle", left.Transform, layout.LevelTitle with { Font = layout.EndlessTitleFont }, GameplayTexts.EndlessBanner, PackTile.Current), textWidth);
        sides.PackLine = ui.Label("PackLine", left.Transform, layout.PackLine, "", UiLayout.Caption);
        // A label starts 540 wide, the full reference width; only the width is cut to the card,
        // and the height that came from its font stays.
        sides.PackLine.Size = new Vector2(textWidth, sides.PackLine.Size.Y);
        var stars = ui.Group("Stars", left.Transform, Vector2.Zero);
        sides.StarsGroup = stars;
        // A row a star: one, two, three pictures beside the score that lights them.
        for (int i = 0; i < 3; i++)
        {
            // Rows go downwards: with a first row at 100 and a step of 30 they lie at 100, 70 and
            // 40.
            float y = layout.FirstStarRowY - i * layout.StarRowStep;
            // Row i holds i + 1 pictures, and its score is added in the same pass, so one index
            // finds both in StarRows and StarScores. Pictures of one row share a name, so use the
            // array to tell them apart.
            var row = new UISprite[i + 1];
            for (int s = 0; s <= i; s++)
                row[s] = ui.Sprite($"Star{i + 1}", stars.Transform, new Vector2(layout.FirstStarX + s * layout.StarStep, y), layout.Star, UiSpriteNames.STAR_EMPTY);
            sides.StarRows.Add(row);
            var score = ui.Label($"StarScore{i + 1}", stars.Transform, new Vector2(layout.StarScoreX, y), layout.StarScoreFont);
            score.Size = score.Size with { X = layout.StarScoreWidth };
            sides.StarScores.Add(score);
        }
        // In the endless game, instead of the stars: the shots left before the field moves down a row.
        var nextRow = ui.Group("NextRow", left.Transform, Vector2.Zero);
        // The star rows and this row each have their own group, so either can be switched as a
        // whole.
        sides.RowGroup = nextRow;
        ui.Text("RowCaption", nextRow.Transform, layout.RowCaption, GameplayTexts.RowIn, UiLayout.Caption);
        sides.RowValue = ui.Label("RowValue", nextRow.Transform, layout.RowValue);
        sides.RowValue.Size = new Vector2(textWidth, sides.RowValue.Size.Y);
        ui.Text("BestCaption", left.Transform, layout.BestCaption, GameplayTexts.Best, UiLayout.Caption);
        sides.BestValue = ui.Label("BestValue", left.Transform, layout.BestValue);
        sides.BestValue.Size = new Vector2(textWidth, sides.BestValue.Size.Y);

        var right = Card(ui, root.Transform, "ShotCard", layout);
        sides.Right = right;
        ui.Text("ScoreCaption", right.Transform, layout.ScoreCaption, GameplayTexts.Score, UiLayout.Caption);
        sides.ScoreValue = ui.Label("ScoreValue", right.Transform, layout.ScoreValue, "", GameplayMenu.Yellow);
        sides.ScoreValue.Size = new Vector2(textWidth, sides.ScoreValue.Size.Y);
        var shots = ui.Group("Shots", right.Transform, Vector2.Zero);
        sides.ShotsGroup = shots;
        ui.Text("ShotsCaption", shots.Transform, layout.ShotsCaption, GameplayTexts.Shots, UiLayout.Caption);
        sides.ShotsValue = ui.Label("ShotsValue", shots.Transform, layout.ShotsValue);
        sides.ShotsValue.Size = new Vector2(textWidth, sides.ShotsValue.Size.Y);
        // The caption's object is kept, not its localizer, because its text is already set and
        // only the object is needed afterwards.
        sides.NextCaption = ui.Text("NextCaption", right.Transform, layout.NextCaption, GameplayTexts.Next, UiLayout.Caption).SceneObject;
        for (int i = 0; i < layout.NextBalls; i++)
        {
            // The ready ball first and largest, the waiting ones after it.
            float size = i == 0 ? layout.Ball * layout.ReadyBallScale : layout.Ball;
            // Centres the row on the card: three balls a step of 40 apart lie at -40, 0 and 40.
            // Dividing by 2f keeps the half steps of an even count, so four lie at -60, -20, 20
            // and 60. The picture is null until one is set through NextBalls.
            sides.NextBalls.Add(ui.Sprite($"Next{i}", right.Transform, new Vector2((i - (layout.NextBalls - 1) / 2f) * layout.NextStep, layout.NextY), new Vector2(size, size), null));
        }

        // This has to follow the last widget, since anything added to the tree later would not be
        // marked.
        DrawBeside(root.Transform);
        // Only the cards are switched off; the group that carries WideSides stays active.
        left.SetActive(false);
        right.SetActive(false);
        return sides;
    }

    /// <summary>
    /// Both cards take their box from the same layout entry, so they coincide until they are moved
    /// apart. The picture is made before the card's contents and so lies under them.
    /// </summary>
    private static SceneObject Card(UiBuilder ui, Transform parent, string name, WideSidesLayout layout)
    {
        var card = ui.Sprite(name, parent, layout.Card, UiSpriteNames.PANEL);
        return card.SceneObject;
    }

    /// <summary>
    /// Narrows the label that shares the localizer's object and returns the same localizer, so a
    /// call can wrap the making of a text. Without a label nothing changes.
    /// </summary>
    private static TextLocalizer Fit(TextLocalizer text, float width)
    {
        if (text.SceneObject.GetComponent<UILabel>() is { } label)
            label.Size = new Vector2(width, label.Size.Y);
        return text;
    }

    /// <summary>
    /// Marks the widgets on this object, then does the same for each child, so nested groups such
    /// as the stars are reached too.
    /// </summary>
    private static void DrawBeside(Transform t)
    {
        var widgets = new List<UIWidget>();
        t.SceneObject.GetComponents(widgets);
        foreach (var widget in widgets)
            widget.Beside = true;
        foreach (var child in t.Children)
            DrawBeside(child);
    }
}
