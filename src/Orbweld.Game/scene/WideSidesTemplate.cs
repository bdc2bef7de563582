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
    private static readonly Vector2 cardSize = new(WideSides.CARD_WIDTH, 560f);
    private const float CARD_Y = 60f;
    private const float CAPTION_FONT = 24f;
    private const float FIGURE_FONT = 40f;
    private const int NEXT_BALLS = 4;
    private const float BALL_SIZE = 54f;
    private const float BALL_STEP = 64f;

    public static WideSides Build(Scene scene, Transform parent)
    {
        var ui = new UiBuilder(scene, UiLayout.SIDES_ORDER, null);
        var root = ui.Group("WideSides", parent, Vector2.Zero);
        var sides = root.AddComponent<WideSides>();
        var textWidth = cardSize.X - 32f;

        var left = Card(ui, root.Transform, "LevelCard");
        sides.Left = left;
        sides.LevelTitle = Fit(ui.Text("LevelTitle", left.Transform, new Vector2(0f, 225f), UiLayout.TITLE_FONT, GameplayTexts.LevelBanner, PackTile.Current), textWidth);
        sides.EndlessTitle = Fit(ui.Text("EndlessTitle", left.Transform, new Vector2(0f, 225f), UiLayout.TITLE_FONT - 12f, GameplayTexts.EndlessBanner, PackTile.Current), textWidth);
        sides.PackLine = ui.Label("PackLine", left.Transform, new Vector2(0f, 172f), 18f, "", UiLayout.Caption);
        sides.PackLine.Size = new Vector2(textWidth, sides.PackLine.Size.Y);
        var stars = ui.Group("Stars", left.Transform, Vector2.Zero);
        sides.StarsGroup = stars;
        // A row a star: one, two, three pictures beside the score that lights them.
        for (int i = 0; i < 3; i++)
        {
            float y = 95f - i * 62f;
            var row = new UISprite[i + 1];
            for (int s = 0; s <= i; s++)
                row[s] = ui.Sprite($"Star{i + 1}", stars.Transform, new Vector2(-100f + s * 34f, y), new Vector2(32f, 32f), UiSpriteNames.STAR_EMPTY);
            sides.StarRows.Add(row);
            var score = ui.Label($"StarScore{i + 1}", stars.Transform, new Vector2(70f, y), 30f);
            score.Size = new Vector2(130f, score.Size.Y);
            sides.StarScores.Add(score);
        }
        // In the endless game, instead of the stars: the shots left before the field moves down a row.
        var nextRow = ui.Group("NextRow", left.Transform, Vector2.Zero);
        sides.RowGroup = nextRow;
        ui.Text("RowCaption", nextRow.Transform, new Vector2(0f, 80f), CAPTION_FONT - 2f, GameplayTexts.RowIn, UiLayout.Caption);
        sides.RowValue = ui.Label("RowValue", nextRow.Transform, new Vector2(0f, 25f), FIGURE_FONT);
        sides.RowValue.Size = new Vector2(textWidth, sides.RowValue.Size.Y);
        ui.Text("BestCaption", left.Transform, new Vector2(0f, -110f), CAPTION_FONT, GameplayTexts.Best, UiLayout.Caption);
        sides.BestValue = ui.Label("BestValue", left.Transform, new Vector2(0f, -160f), FIGURE_FONT);
        sides.BestValue.Size = new Vector2(textWidth, sides.BestValue.Size.Y);

        var right = Card(ui, root.Transform, "ShotCard");
        sides.Right = right;
        ui.Text("ScoreCaption", right.Transform, new Vector2(0f, 225f), CAPTION_FONT, GameplayTexts.Score, UiLayout.Caption);
        sides.ScoreValue = ui.Label("ScoreValue", right.Transform, new Vector2(0f, 170f), FIGURE_FONT + 12f, "", GameplayMenu.Yellow);
        sides.ScoreValue.Size = new Vector2(textWidth, sides.ScoreValue.Size.Y);
        var shots = ui.Group("Shots", right.Transform, Vector2.Zero);
        sides.ShotsGroup = shots;
        ui.Text("ShotsCaption", shots.Transform, new Vector2(0f, 85f), CAPTION_FONT, GameplayTexts.Shots, UiLayout.Caption);
        sides.ShotsValue = ui.Label("ShotsValue", shots.Transform, new Vector2(0f, 35f), FIGURE_FONT);
        sides.ShotsValue.Size = new Vector2(textWidth, sides.ShotsValue.Size.Y);
        sides.NextCaption = ui.Text("NextCaption", right.Transform, new Vector2(0f, -70f), CAPTION_FONT, GameplayTexts.Next, UiLayout.Caption).SceneObject;
        for (int i = 0; i < NEXT_BALLS; i++)
        {
            // The ready ball first and largest, the waiting ones after it.
            float size = i == 0 ? BALL_SIZE * 1.25f : BALL_SIZE;
            sides.NextBalls.Add(ui.Sprite($"Next{i}", right.Transform, new Vector2((i - (NEXT_BALLS - 1) / 2f) * BALL_STEP, -145f), new Vector2(size, size), null));
        }

        DrawBeside(root.Transform);
        left.SetActive(false);
        right.SetActive(false);
        return sides;
    }

    private static SceneObject Card(UiBuilder ui, Transform parent, string name)
    {
        var card = ui.Sprite(name, parent, new Vector2(0f, CARD_Y), cardSize, UiSpriteNames.PANEL);
        return card.SceneObject;
    }

    private static TextLocalizer Fit(TextLocalizer text, float width)
    {
        if (text.SceneObject.GetComponent<UILabel>() is { } label)
            label.Size = new Vector2(width, label.Size.Y);
        return text;
    }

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
