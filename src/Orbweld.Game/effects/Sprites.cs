namespace Orbweld_Engine;

/// <summary>
/// The ball pictures the ball types switch to: the colour figures of the colour-blind look and
/// the frozen looks. Pictures are named; the host paints them.
/// </summary>
public class Sprites : Singleton<Sprites>
{
    public string? White;
    public string? Black;
    public string? Green;
    public string? Aqua;
    public string? Red;
    public string? Blue;
    public string? Yellow;
    public string? Violet;

    public string? Simple;
    public string? Chameleon;
    public string? Lightning;
    public string? Anchored;
    public string? Anchor;
    public string? Frozen;
    public string? Rust;
    public string? Bubble;
    public string? AnchorFrozen;
    public string? RustFrozen;
    public string? SliderFrozen;
    public string? BombFrozen;

#pragma warning disable IDE1006 // the registry's lookup table keeps the name it is known by
    private readonly Dictionary<BallColor, string?> ColorFigureSprites = new();
#pragma warning restore IDE1006

    /// <summary>Each colour's figure under ice: in the colour-blind look a frozen ball keeps the figure that is its colour.</summary>
    public Dictionary<BallColor, string> FrozenFigures { get; } = new();

    /// <summary>The figure drawn on a ball of this colour in the colour-blind look; null for None.</summary>
    public static string? GetColorFigureSprite(BallColor color)
    {
        var sprites = i;
        return sprites is not null && sprites.ColorFigureSprites.TryGetValue(color, out var sprite) ? sprite : null;
    }

    /// <summary>The frozen look of a ball of this colour in the colour-blind look; null for None.</summary>
    public static string? GetFrozenFigureSprite(BallColor color)
    {
        var sprites = i;
        return sprites is not null && sprites.FrozenFigures.TryGetValue(color, out var sprite) ? sprite : null;
    }

    protected override void Awake()
    {
        ColorFigureSprites[BallColor.Black] = Black;
        ColorFigureSprites[BallColor.White] = White;
        ColorFigureSprites[BallColor.Green] = Green;
        ColorFigureSprites[BallColor.Aqua] = Aqua;
        ColorFigureSprites[BallColor.Red] = Red;
        ColorFigureSprites[BallColor.Blue] = Blue;
        ColorFigureSprites[BallColor.Yellow] = Yellow;
        ColorFigureSprites[BallColor.Violet] = Violet;
    }
}
