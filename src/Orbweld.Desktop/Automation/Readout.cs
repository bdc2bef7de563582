using System.Globalization;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The corner line shown until the in-game display exists: score, shots left, coins, and how the
/// level ended once it has, since the ending panels are not drawn yet. The line is made again only
/// when a figure changes, so a steady frame allocates nothing for it.
/// </summary>
public sealed class Readout
{
    private readonly BallsGun gun;
    private readonly UIManager ui;
    private (int Score, int Moves, bool Endless, int Coins, string? Ending) shown = (-1, -1, false, -1, null);
    private string line = "";

    public Readout(BallsGun gun, UIManager ui)
    {
        this.gun = gun;
        this.ui = ui;
    }

    /// <summary>The ending panel showing now, in words, or null while the level goes on.</summary>
    public static string? Ending(UIManager ui) => EndScreen.Ending(ui) switch
    {
        LevelEnding.Completed => "level completed",
        LevelEnding.NoMoreShots => "no more shots",
        LevelEnding.Failed => "level failed",
        _ => null,
    };

    public string Line()
    {
        var now = (Balls.Score, gun.Moves, Balls.EndlessMode, GameData.Coins, Ending(ui));
        if (now == shown)
            return line;
        shown = now;
        string shots = now.EndlessMode ? "∞" : now.Moves.ToString(CultureInfo.InvariantCulture);
        line = string.Create(CultureInfo.InvariantCulture, $"score {now.Score}   shots {shots}   coins {now.Coins}");
        if (now.Item5 is string ending)
            line += "   " + ending;
        return line;
    }
}
