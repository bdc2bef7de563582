using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The names of the ball pictures the host paints: the colour figures of the colour-blind look
/// (each colour its own shape, so colours are told apart without seeing them), plain and frozen,
/// and the looks of the ball types, plain and frozen.
/// </summary>
public static class BallSprites
{
    public static readonly Template Registry = new("Sprites", Build);

    /// <summary>Each colour's figure in the colour-blind look.</summary>
    public static readonly IReadOnlyDictionary<BallColor, string> Figures = new Dictionary<BallColor, string>
    {
        [BallColor.White] = "figure-circle",
        [BallColor.Black] = "figure-square",
        [BallColor.Green] = "figure-triangle",
        [BallColor.Aqua] = "figure-drop",
        [BallColor.Red] = "figure-heart",
        [BallColor.Blue] = "figure-diamond",
        [BallColor.Yellow] = "figure-star",
        [BallColor.Violet] = "figure-cross",
    };

    /// <summary>The name of a picture's frozen look: the same picture under ice.</summary>
    public static string Frozen(string picture) => picture + "-frozen";

    private static SceneObject Build(Scene scene)
    {
        var holder = scene.CreateObject("Sprites");
        var sprites = holder.AddComponent<Sprites>();

        sprites.White = Figures[BallColor.White];
        sprites.Black = Figures[BallColor.Black];
        sprites.Green = Figures[BallColor.Green];
        sprites.Aqua = Figures[BallColor.Aqua];
        sprites.Red = Figures[BallColor.Red];
        sprites.Blue = Figures[BallColor.Blue];
        sprites.Yellow = Figures[BallColor.Yellow];
        sprites.Violet = Figures[BallColor.Violet];
        foreach (var (colour, figure) in Figures)
            sprites.FrozenFigures[colour] = Frozen(figure);

        sprites.Simple = "ball-simple";
        sprites.Chameleon = "ball-chameleon";
        sprites.Lightning = "ball-lightning";
        sprites.Anchored = "ball-anchored";
        sprites.Anchor = "ball-anchor";
        sprites.Frozen = "ball-frozen";
        sprites.Rust = "ball-rust";
        sprites.Bubble = "ball-bubble";
        sprites.AnchorFrozen = "ball-anchor-frozen";
        sprites.RustFrozen = "ball-rust-frozen";
        sprites.SliderFrozen = "ball-slider-frozen";
        sprites.BombFrozen = "ball-bomb-frozen";
        return holder;
    }
}
