using System.Numerics;

namespace Orbweld.Sim;

/// <summary>Floats written as their bits, so that two traces match only if every value is the same to the last bit.</summary>
public static class TraceBits
{
    public static string Of(Vector2 v) => $"{BitConverter.SingleToUInt32Bits(v.X):x8},{BitConverter.SingleToUInt32Bits(v.Y):x8}";
}
