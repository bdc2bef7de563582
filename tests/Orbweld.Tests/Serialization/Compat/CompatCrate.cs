/*
 * Gives BinaryFormatter a plain serializable class whose fields match the members of
 * DemoShapes.Crate by name and order.
 */
namespace Orbweld.Tests.Serialization.Compat;

[Serializable]
public sealed class CompatCrate
{
    public string? Name;
    public int Count;
    public float Ratio;
    public bool Open;
    public Shade Shade;
    public Shade[]? Shades;
    public bool[]? Flags;
    public int[]? Numbers;
    public float[]? Samples;
    public CompatPart? Lid;
    public CompatPart?[]? Parts;
}
