namespace Orbweld.Desktop;

/// <summary>How one named picture is painted: its size in pixels at the atlas's scale and the painting.</summary>
/// <param name="Slice">Pixels of each edge drawn unstretched when the picture is stretched (nine-slice); 0 stretches it whole.</param>
public sealed record PictureRecipe(string Name, int Width, int Height, Action<Canvas> Paint, int Slice = 0)
{
    public Canvas Render()
    {
        var canvas = new Canvas(Width, Height);
        Paint(canvas);
        return canvas;
    }
}
