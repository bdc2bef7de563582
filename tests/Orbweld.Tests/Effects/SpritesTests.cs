/*
 * Checks that ball colours map to distinct figure sprites, with null for None.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class SpritesTests
{
    [Fact]
    public void Every_colour_has_its_own_figure_and_none_has_no_figure()
    {
        var scene = new Scene(1);
        // Comes before the read of Sprites.i, which the static lookup depends on.
        scene.Instantiate(BallSprites.Registry, Vector3.Zero);
        var sprites = Sprites.i!;

        var figures = Enum.GetValues<BallColor>().Where(c => c != BallColor.None).Select(Sprites.GetColorFigureSprite).ToList();
        Assert.All(figures, Assert.NotNull);
        // Equal counts mean that no two colours share a figure.
        Assert.Equal(figures.Count, figures.Distinct().Count());
        Assert.Equal(sprites.Violet, Sprites.GetColorFigureSprite(BallColor.Violet));
        Assert.Null(Sprites.GetColorFigureSprite(BallColor.None));
    }
}
