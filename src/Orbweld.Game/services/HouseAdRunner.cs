using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Carries the house provider's loading routines.</summary>
public sealed class HouseAdRunner : Behaviour
{
}
