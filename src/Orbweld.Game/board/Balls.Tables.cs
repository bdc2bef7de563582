using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Balls
{
    /// <summary>Columns are centred on the board: 5.5 for 12 columns.</summary>
    private static float ColumnOffset => (Level.MAX_COLS - 1) * 0.5f;

    /// <summary>√3/2: the row spacing of hexagonally packed balls one unit apart.</summary>
    private const float ROW_HEIGHT = 0.8660254f;

    /// <summary>
    /// Rebuilds both tables from the designer settings. The colour order is binding: the random
    /// choices index it by colour number, so number 1 is Aqua though BallColor 1 is White.
    /// </summary>
    public void InitDictionary()
    {
        BallColors.Clear();
        BallColors.Add(BallColor.None, WhiteColor.ToBytes());
        BallColors.Add(BallColor.Aqua, AquaColor.ToBytes());
        BallColors.Add(BallColor.Black, BlackColor.ToBytes());
        BallColors.Add(BallColor.Blue, BlueColor.ToBytes());
        BallColors.Add(BallColor.Green, GreenColor.ToBytes());
        BallColors.Add(BallColor.Red, RedColor.ToBytes());
        BallColors.Add(BallColor.White, WhiteColor.ToBytes());
        BallColors.Add(BallColor.Yellow, YellowColor.ToBytes());
        BallColors.Add(BallColor.Violet, VioletColor.ToBytes());

        ballTemplates.Clear();
        ballTemplates.Add(BallType.Simple, SimpleBallTemplate);
        ballTemplates.Add(BallType.Chameleon, ChameleonBallTemplate);
        ballTemplates.Add(BallType.Freeze, FreezeBallTemplate);
        ballTemplates.Add(BallType.Brush, BrushBallTemplate);
        ballTemplates.Add(BallType.Bomb, BombBallTemplate);
        ballTemplates.Add(BallType.Lightning, LightningBallTemplate);
        ballTemplates.Add(BallType.Anchored, AnchoredBallTemplate);
        ballTemplates.Add(BallType.Anchor, AnchorBallTemplate);
        ballTemplates.Add(BallType.Slider, SliderBallTemplate);
        ballTemplates.Add(BallType.Rust, RustBallTemplate);
        ballTemplates.Add(BallType.Bubble, BubbleBallTemplate);
        ballTemplates.Add(BallType.Hammer, HammerBallTemplate);
        ballTemplates.Add(BallType.Frozen, FrozenBallTemplate);
        ballTemplates.Add(BallType.Crashed, CrashedBallTemplate);
        ballTemplates.Add(BallType.Upper, UpperBallTemplate);
        ballTemplates.Add(BallType.FreezeColored, FreezeColoredTemplate);
        ballTemplates.Add(BallType.BrushColored, BrushColoredTemplate);
        ballTemplates.Add(BallType.BombColored, BombColoredTemplate);
        ballTemplates.Add(BallType.LightningColored, LightningColoredTemplate);
        ballTemplates.Add(BallType.Distance, DistanceBallTemplate);
        ballTemplates.Add(BallType.FixedFreeze, FixedFreezeBallTemplate);
        ballTemplates.Add(BallType.Repulsor, RepulsorBallTemplate);
        ballTemplates.Add(BallType.Attractor, AttractorBallTemplate);
        ballTemplates.Add(BallType.FixedDistance, FixedDistanceBallTemplate);
        ballTemplates.Add(BallType.Chain, ChainBallTemplate);
        ballTemplates.Add(BallType.Nitrogen, NitrogenBallTemplate);
        ballTemplates.Add(BallType.SliderDistance, SliderDistanceBallTemplate);
        ballTemplates.Add(BallType.RepulsorFlat, RepulsorBallFlatTemplate);
        ballTemplates.Add(BallType.AttractorFlat, AttractorBallFlatTemplate);
    }

    /// <summary>True when the board can build a ball of this type (never None or Rocket).</summary>
    public bool HasTemplate(BallType type) => ballTemplates.TryGetValue(type, out var template) && template is not null;

    public Color32 GetBallColor(BallColor ballColor) =>
        ballColor != BallColor.None && BallColors.TryGetValue(ballColor, out var c) ? c : ((byte)255, (byte)255, (byte)255, (byte)255);

    /// <summary>Any colour but None.</summary>
    public BallColor GetRandomColor() => Colors[Random.Range(1, BallColors.Count)];

    public BallColor GetRandomColor(int minColorNum, int maxColorNum) => Colors[Random.Range(minColorNum, maxColorNum)];

    /// <summary>
    /// A colour of the set that none of the cell's already coloured neighbours has, so a
    /// NoChain level starts without ready-made chains. When every colour is taken, any colour of
    /// the set, not recorded.
    /// </summary>
    public BallColor GetNoRepeatedColor(int col, int row, List<BallColor> colors)
    {
        var candidates = new List<BallColor>(colors);
        candidates.Remove(ColorAt(col - 1, row));
        candidates.Remove(ColorAt(col - 1, row - 1));
        candidates.Remove(ColorAt(col, row - 1));
        candidates.Remove(ColorAt(col + 1, row));
        candidates.Remove(ColorAt(col, row + 1));
        candidates.Remove(ColorAt(col - 1, row + 1));
        if (candidates.Count == 0)
            return colors[Random.Range(0, colors.Count)];
        var chosen = candidates[Random.Range(0, candidates.Count)];
        tempColorsArray[col, row] = chosen;
        return chosen;
    }

    private BallColor ColorAt(int col, int row) =>
        tempColorsArray[Math.Clamp(col, 0, Level.MAX_COLS - 1), Math.Clamp(row, 0, Level.MAX_ROWS - 1)];

    /// <summary>The colours still in play, in order of first appearance; frozen balls no longer count. Never empty.</summary>
    public BallColor[] GetColorSet()
    {
        var set = new List<BallColor>();
        foreach (var ball in ColoredBalls)
        {
            if (ball.BallColor != BallColor.None && !ball.frozen && !set.Contains(ball.BallColor))
                set.Add(ball.BallColor);
        }
        if (set.Count == 0)
            set.Add(BallColor.White);
        return set.ToArray();
    }

    private float TopY => TopWall?.Transform.Position.Y ?? 0f;

    public Vector2 GetPos(int col, int row) => new(col - ColumnOffset, TopY - row);

    /// <summary>Hexagonal packing: odd rows half a ball to the right, rows √3/2 apart.</summary>
    public Vector2 GetShiftedPos(int col, int row) =>
        new(col - ColumnOffset + (row % 2 == 1 ? 0.5f : 0f), TopY - row * ROW_HEIGHT);
}
