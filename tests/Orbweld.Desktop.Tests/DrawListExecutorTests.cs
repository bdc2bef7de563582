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

    public static TheoryData<string> BallColours => new(typeof(Orbweld_Engine.BoardSettings).GetFields()
        .Where(f => f.FieldType == typeof(Platform.Color) && f.Name != "TransparentColor").Select(f => f.Name));

    /// <summary>The aiming line in every ball's colour is bright on the dark wall, and a coloured ball's line keeps its colour.</summary>
    [Theory]
    [MemberData(nameof(BallColours))]
    public void The_aiming_line_of_every_ball_colour_is_bright_and_keeps_its_hue(string name)
    {
        var colour = (Platform.Color)typeof(Orbweld_Engine.BoardSettings).GetField(name)!.GetValue(null)!;
        var dot = DrawListExecutor.Lightened(colour);
        Assert.True(MathF.Max(dot.R, MathF.Max(dot.G, dot.B)) >= 0.75f - 1e-5f, $"{name}'s line is {dot}");
        Assert.Equal(colour.A, dot.A);
        float[] before = [colour.R, colour.G, colour.B], after = [dot.R, dot.G, dot.B];
        Assert.Equal(Array.IndexOf(before, before.Max()), Array.IndexOf(after, after.Max()));
    }
}
