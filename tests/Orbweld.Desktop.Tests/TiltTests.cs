namespace Orbweld.Desktop.Tests;

public sealed class TiltTests
{
    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 0.9f, -1f)]   // keys win over the stick
    [InlineData(false, true, -0.9f, 1f)]
    [InlineData(true, true, 0.5f, 0.5f)]   // both keys cancel: the stick decides
    [InlineData(false, false, 0.1f, 0f)]   // rest noise of the stick
    [InlineData(false, false, -0.6f, -0.6f)]
    [InlineData(false, false, float.NaN, 0f)]
    public void Keys_and_stick_make_one_tilt(bool left, bool right, float stick, float expected)
    {
        Assert.Equal(expected, Tilt.From(left, right, stick));
    }
}
