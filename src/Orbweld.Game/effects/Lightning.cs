using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A jittering arc between two balls. The members here are those the board calls; the arc itself is drawn by its owner's work.</summary>
public class Lightning : Effect
{
    public LineRenderer? Line;

    public void Emit(Ball start, Ball end, int minBend) => Emit(start);
}
