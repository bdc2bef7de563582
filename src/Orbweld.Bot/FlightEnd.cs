using System.Numerics;

namespace Orbweld.Bot;

/// <summary>Where a shot's centre is when it first touches a ball, how it was moving, and the index of that ball.</summary>
public readonly record struct FlightEnd(Vector2 Contact, Vector2 Velocity, int Ball);
