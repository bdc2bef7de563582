using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Balls as the board shows them, each layer already laid on the one below: the contact shadow,
/// the body in its tint, the gloss, and the light rim of a dark tint. Drawn as one picture, a
/// ball fills its place once instead of three or four times, which is what a weak graphics chip
/// runs short of. Only the tints the game gives balls are composed; any other tint (a colour
/// easing to the next) is drawn layer by layer as before.
/// </summary>
public static class BallFaces
{
    /// <summary>A face is this many pixels across: the body keeps its pixels, with room round it for the shadow.</summary>
    public const int SIZE = 160;

    /// <summary>The face is drawn this much larger than its ball, so that the body inside it has the ball's size.</summary>
    public const float GROW = (float)SIZE / PictureBook.BALL;

    /// <summary>The shadow's size in the face, to the pixel: the ball's size times the shadow's growth.</summary>
    private const int SHADOW = 156;

    private const string PREFIX = "face:";

    /// <summary>
    /// The balls composed: those that fill the board, the plain ball in each of the board's
    /// colours and the colour-blind look's figures as painted. The rarer kinds keep their layers:
    /// every face is a large picture more in the atlas.
    /// </summary>
    private static bool Composed(string ball) => ball == SpriteNames.BALL || ball.StartsWith("figure-", StringComparison.Ordinal);

    private static readonly (byte R, byte G, byte B)[] untinted = [(255, 255, 255)];

    /// <summary>The board's colours, as the balls carry them.</summary>
    private static readonly (byte R, byte G, byte B)[] boardColours =
    [
        .. new[]
        {
            BoardSettings.WhiteColor, BoardSettings.BlackColor, BoardSettings.GreenColor, BoardSettings.AquaColor,
            BoardSettings.RedColor, BoardSettings.BlueColor, BoardSettings.YellowColor, BoardSettings.VioletColor,
        }.Select(c => c.ToBytes()).Select(b => (b.R, b.G, b.B)),
    ];

    /// <summary>The tints a face of this ball is composed in.</summary>
    public static IReadOnlyList<(byte R, byte G, byte B)> TintsOf(string ball) =>
        !Composed(ball) ? [] : ball == SpriteNames.BALL ? boardColours : untinted;

    /// <summary>
    /// The pictures drawn with others round them: every ball gets a contact shadow under it, and
    /// all but the glassy ones (which carry their own shine) a gloss over it; null for the rest.
    /// </summary>
    public static (string? Under, string? Over)? LayersOf(string name)
    {
        if (!name.StartsWith("ball-", StringComparison.Ordinal) && !name.StartsWith("figure-", StringComparison.Ordinal))
            return null;
        bool glassy = name == "ball-bubble" || name.EndsWith("-frozen", StringComparison.Ordinal);
        return (DrawNames.BALL_HALO, glassy ? null : DrawNames.BALL_GLOSS);
    }

    public static string NameOf(string ball, (byte R, byte G, byte B) tint) => $"{PREFIX}{ball}:{tint.R:x2}{tint.G:x2}{tint.B:x2}";

    /// <summary>A face for each layered ball in <paramref name="pictures"/> and each tint.</summary>
    public static IEnumerable<PictureRecipe> For(IReadOnlyList<PictureRecipe> pictures)
    {
        var byName = pictures.ToDictionary(p => p.Name, StringComparer.Ordinal);
        foreach (var ball in pictures)
        {
            if (LayersOf(ball.Name) is not var (under, over) || ball.Width != PictureBook.BALL || ball.Height != PictureBook.BALL)
                continue;
            foreach (var tint in TintsOf(ball.Name))
            {
                var layers = new List<(PictureRecipe Picture, int Size, Vector4 Tint)>();
                if (under is not null)
                    layers.Add((byName[under], SHADOW, Vector4.One));
                layers.Add((ball, PictureBook.BALL, new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, 1f)));
                if (over is not null)
                {
                    layers.Add((byName[over], PictureBook.BALL, Vector4.One));
                    if (DrawNames.IsDark(Orbweld.Platform.Color.FromBytes(tint.R, tint.G, tint.B, 255)))
                        layers.Add((byName[DrawNames.DARK_BALL_RIM], PictureBook.BALL, Vector4.One));
                }
                yield return new PictureRecipe(NameOf(ball.Name, tint), SIZE, SIZE, c => Compose(c, layers));
            }
        }
    }

    /// <summary>Each layer painted at its size in the face's middle, from its bytes as the atlas holds them, so the face blends what the board blended.</summary>
    private static void Compose(Canvas face, IReadOnlyList<(PictureRecipe Picture, int Size, Vector4 Tint)> layers)
    {
        foreach (var (picture, size, tint) in layers)
        {
            var layer = new PictureRecipe(picture.Name, size, size, picture.Paint).Render().ToBytes();
            int at = (SIZE - size) / 2;
            face.Lay(layer, size, size, at, at, tint);
        }
    }
}
