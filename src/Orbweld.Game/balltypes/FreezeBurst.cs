using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How the two colourless freezers go, the freeze ball and the nitrogen ball: the trail stays
/// behind where the ball burst, a frame later the ball lets go of the field and freezes the balls
/// around it, and leaves last. They differ in how their trail ends, in the freeze ball's sphere,
/// and in their reach and force.
/// </summary>
public static class FreezeBurst
{
    public static IEnumerator Run(Ball freezer, SceneObject? trace, bool stopTrail, SceneObject? sphere, float radius, float force)
    {
        LeaveTrail(trace, stopTrail, freezer.Board);
        yield return null;
        sphere?.SetActive(false);
        freezer.ClearJoints();
        freezer.EmitDestroyEffect();
        yield return Blast.FreezeWave(freezer, radius, force);
    }

    /// <summary>
    /// The trail stays where the freezer burst and fades there: it leaves the ball for the board,
    /// stops feeding particles and goes once the last of them has died.
    /// </summary>
    private static void LeaveTrail(SceneObject? trace, bool stopEmitter, Balls board)
    {
        if (!trace.Alive())
            return;
        var emitter = trace!.GetComponent<ParticleEmitter>();
        if (emitter is not null)
        {
            emitter.EmissionRate = 0f;
            if (stopEmitter)
                emitter.Stop();
        }
        trace.Transform.SetParent(board.Transform);
        trace.Scene.Destroy(trace, 5f);
    }
}
