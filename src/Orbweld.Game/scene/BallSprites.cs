using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The names of the ball pictures the host paints: the colour figures of the colour-blind look
/// (each colour its own shape, so colours are told apart without seeing them) and the looks of
/// the ball types, plain and frozen.
/// </summary>
public static class BallSprites
{
    public static readonly Template Registry = new("Sprites", Build);

    private static SceneObject Build(Scene scene)
    {
        var holder = scene.CreateObject("Sprites");
        var sprites = holder.AddComponent<Sprites>();

        sprites.White = "figure-circle";
        sprites.Black = "figure-square";
        sprites.Green = "figure-triangle";
        sprites.Aqua = "figure-drop";
        sprites.Red = "figure-heart";
        sprites.Blue = "figure-diamond";
        sprites.Yellow = "figure-star";
        sprites.Violet = "figure-cross";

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
