namespace Orbweld_Engine;

public static class MathHelper
{
    /// <summary>True when from ≤ value &lt; to.</summary>
    public static bool In(int from, int to, int value) => from <= value && value < to;
}
