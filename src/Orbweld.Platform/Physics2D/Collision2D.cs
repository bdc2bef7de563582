namespace Orbweld.Platform;

/// <summary>A contact that began between two bodies.</summary>
public sealed class Collision2D
{
}
