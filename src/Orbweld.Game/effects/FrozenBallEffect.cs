namespace Orbweld_Engine;

/// <summary>A frozen ball shattering: the debris burst with icy pieces, told apart by its template.</summary>
public class FrozenBallEffect : CrashedBallEffect
{
}
