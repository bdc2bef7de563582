namespace Orbweld.Desktop;

/// <summary>How one named picture is painted: its size in pixels at the atlas's scale and the painting.</summary>
public sealed record PictureRecipe(string Name, int Width, int Height, Action<Canvas> Paint)
{
    public Canvas Render()
    {
        var canvas = new Canvas(Width, Height);
        Paint(canvas);
        return canvas;
    }
}
