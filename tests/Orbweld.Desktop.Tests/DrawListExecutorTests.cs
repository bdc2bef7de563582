namespace Orbweld.Desktop.Tests;

public sealed class DrawListExecutorTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 255, 0, 0, 255)]
    [InlineData(1f, 1f, 1f, 0.5f, 127, 127, 127, 127)]  // half-transparent white becomes premultiplied grey (XNA truncates)
    [InlineData(2f, -1f, 0.5f, 0f, 0, 0, 0, 0)]         // out of range is clamped; no alpha is no colour
    public void Colours_are_clamped_and_premultiplied_for_the_batch(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var c = DrawListExecutor.ToXna(new Platform.Color(r, g, b, a));
        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }
}
