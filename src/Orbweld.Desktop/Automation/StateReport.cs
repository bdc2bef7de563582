using System.Text.Json;
using System.Text.Json.Nodes;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The game's state when a run ends (<c>--state-out FILE</c>), for tests and anyone checking the
/// game from outside: the play area in the window, the panels showing, by name, the focused
/// button, the level and its figures, whether the board is playing, the errors caught, and the
/// texts of the last frame with their boxes in the window and their colours. The README lists the fields.
/// </summary>
public static class StateReport
{
    public static JsonObject Of(Scene scene, GameScene game, int frames, PlayArea area, IReadOnlyList<DrawnText> texts)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(texts);
        var menus = new List<Menu>();
        scene.FindObjectsOfType(menus);
        var level = Balls.EndlessMode ? null : game.Board.CurrLevelProfile;
        bool limited = level is not null && game.Board.LimitShots;
        var drawn = new JsonArray();
        foreach (var t in texts)
        {
            drawn.Add(new JsonObject
            {
                ["text"] = t.Text,
                ["x"] = Round(t.X),
                ["y"] = Round(t.Y),
                ["width"] = Round(t.Width),
                ["height"] = Round(t.Height),
                ["pixels"] = Round(t.Pixels),
                ["color"] = Hex(t.Color),
            });
        }
        return new JsonObject
        {
            ["frames"] = frames,
            ["area"] = new JsonObject { ["x"] = area.X, ["y"] = area.Y, ["width"] = area.Width, ["height"] = area.Height },
            ["panels"] = new JsonArray(menus.Select(m => (JsonNode?)m.Name).ToArray()),
            ["focused"] = scene.Render.Focus.Focused?.SceneObject.Name,
            ["level"] = level?.Num,
            ["endless"] = Balls.EndlessMode,
            ["score"] = Balls.Score,
            ["shots"] = limited ? game.Gun.Moves : null,
            ["coins"] = GameData.Coins,
            ["stars"] = level is null ? null : StarsOf(level, Balls.Score),
            ["playing"] = Balls.Playing,
            ["active"] = Balls.Active,
            ["errors"] = scene.ErrorCount,
            ["board_hash"] = BoardHash.Of(game),
            ["texts"] = drawn,
        };
    }

    public static void Write(string path, JsonObject state) =>
        AtomicFile.WriteAllText(path, state.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");

    /// <summary>The stars the score has reached by the level's thresholds, as the star bar lights them.</summary>
    public static int StarsOf(Level level, int score) =>
        (score >= level.FirstStarScore ? 1 : 0) + (score >= level.SecondStarScore ? 1 : 0) + (score >= level.ThirdStarScore ? 1 : 0);

    private static double Round(float v) => Math.Round(v, 1);

    private static string Hex(Color colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        return $"#{r:x2}{g:x2}{b:x2}{a:x2}";
    }
}
