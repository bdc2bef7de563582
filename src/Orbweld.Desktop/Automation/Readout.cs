using System.Globalization;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>The corner line shown until the in-game display exists: score, shots left and coins.</summary>
public static class Readout
{
    public static string For(BallsGun gun) => string.Create(
        CultureInfo.InvariantCulture,
        $"score {Balls.Score}   shots {(Balls.EndlessMode ? "∞" : gun.Moves.ToString(CultureInfo.InvariantCulture))}   coins {GameData.Coins}");
}
