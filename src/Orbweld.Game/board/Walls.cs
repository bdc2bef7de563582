using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The arena walls, fitted to the screen at every reset. Only the member the board calls is here so far.</summary>
public class Walls : Behaviour
{
    public void CorrectWalls()
    {
    }
}
