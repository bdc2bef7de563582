using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A fixed ball that holds the balls touching it. The board only needs to find and remove it when it empties the field.</summary>
public class PlatformBall : Behaviour
{
}
