namespace Orbweld.Platform;

/// <summary>Median microseconds per fixed step through our layer and through bare Aether on the same lattice.</summary>
public readonly record struct PhysicsBenchResult(double LayerMicroseconds, double BareMicroseconds, double LayerBytesPerStep, int Bodies, int Joints)
{
    /// <summary>Our cost over Aether's alone; 1 would be no overhead at all.</summary>
    public double OverheadRatio => LayerMicroseconds / BareMicroseconds;
}
