/*
 * The scene picks each routine's resume phase and test by this.
 */
namespace Orbweld.Platform;

internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Condition,
    Routine,
    EndOfFrame,
    FixedStep,
}
