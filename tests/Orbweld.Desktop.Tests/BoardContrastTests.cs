using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// Every ball colour against every pack's back wall, as the renderer composites them. A ball
/// reads when its outline does: the mean colour of its outer ring (0.8 to 0.97 of its radius)
/// must differ from the mean colour just outside it (1.03 to 1.3 of its radius, where its
/// contact shadow lies on the wall) by a CIELAB ΔE (CIE76) of at least <see cref="LEAST_DELTA_E"/>:
/// some ten times the difference an eye can just tell, a difference seen at a glance. The ball
/// is tried at a light and a dark place of the wall, and under the vignette at the field's corners.
/// </summary>
public sealed class BoardContrastTests
{
    public const float LEAST_DELTA_E = 20f;

    /// <summary>How much the vignette darkens the wall behind the field's top corners.</summary>
    private const float CORNER_VIGNETTE = 0.4f;

    private static readonly Lazy<AtlasImage> atlas = new(() => AtlasImage.Paint(PictureBook.All));

    // A panel's lit middle, a seam between panels, the wall's bright top and its dim bottom.
    private static readonly Vector2[] wallPlaces = [new(0.52f, 0.53f), new(0.5f, 0.5f), new(0.3f, 0.15f), new(0.7f, 0.85f)];

    private static readonly (BallColor Colour, Color Tint, string Figure)[] colours =
    [
        (BallColor.White, BoardSettings.WhiteColor, "figure-circle"),
        (BallColor.Black, BoardSettings.BlackColor, "figure-square"),
        (BallColor.Green, BoardSettings.GreenColor, "figure-triangle"),
        (BallColor.Aqua, BoardSettings.AquaColor, "figure-drop"),
        (BallColor.Red, BoardSettings.RedColor, "figure-heart"),
        (BallColor.Blue, BoardSettings.BlueColor, "figure-diamond"),
        (BallColor.Yellow, BoardSettings.YellowColor, "figure-star"),
        (BallColor.Violet, BoardSettings.VioletColor, "figure-cross"),
    ];

    public static TheoryData<BallColor, bool> Looks()
    {
        var looks = new TheoryData<BallColor, bool>();
        foreach (var (colour, _, _) in colours)
        {
            looks.Add(colour, false);
            looks.Add(colour, true);
        }
        return looks;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_colour_stands_out_from_every_packs_wall(BallColor colour, bool colourBlind)
    {
        var (_, tint, figure) = colours.Single(c => c.Colour == colour);
        // The colour-blind look shows each colour's own painted figure ball under the plain ball's white tint.
        string picture = colourBlind ? figure : SpriteNames.BALL;
        var ballTint = colourBlind ? Color.White : tint;
        var composite = new BoardComposite(atlas.Value);
        int size = (int)(BoardComposite.UNIT * 1.5f);
        float radius = BoardComposite.BallRadius;
        var layers = composite.Layers(size, picture, ToVector(ballTint), DrawNames.BALL_HALO, DrawNames.BALL_GLOSS);
        var packs = BackdropColors.Packs();
        var failing = new List<string>();
        for (int pack = 0; pack < packs.Count; pack++)
        {
            float worst = float.MaxValue;
            foreach (var place in wallPlaces)
            {
                foreach (float vignette in new[] { 0f, CORNER_VIGNETTE })
                {
                    var pixels = composite.Compose(layers, size, ToVector(packs[pack]), place, vignette);
                    var edge = BoardComposite.RingLab(pixels, size, 0.8f * radius, 0.97f * radius);
                    var around = BoardComposite.RingLab(pixels, size, 1.03f * radius, 1.3f * radius);
                    worst = Math.Min(worst, Vector3.Distance(edge, around));
                }
            }
            if (worst < LEAST_DELTA_E)
                failing.Add($"pack {pack + 1}: ΔE {worst:F1}");
        }
        Assert.Equal([], failing);
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
