/*
 * Mirrors DemoShapes.Part field for field so that BinaryFormatter can hold it.
 */
namespace Orbweld.Tests.Serialization.Compat;

[Serializable]
public sealed class CompatPart
{
    public int Id;
    public float Weight;
    public float[]? Pos;
    public string? Tag;
    public bool Flag;
}
