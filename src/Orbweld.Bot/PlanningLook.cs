using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>
/// The one look at the field a bot plans on over several calls: taken once the field has come to
/// rest, or after waiting a while anyway, since a field may never quite come to rest; kept while
/// the field still holds what it saw, and dropped when the field changes under it, so that the
/// plan is made again.
/// </summary>
internal sealed class PlanningLook
{
    /// <summary>Frames to wait for the field to settle before planning anyway.</summary>
    private const int PATIENCE_FRAMES = 240;

    private BoardView? current;
    private int unsettled;

    /// <summary>
    /// The look of the plan under way, or a new one (<paramref name="fresh"/> then says the plan
    /// starts over); null while there is no field to plan on or it is still settling.
    /// </summary>
    public BoardView? Take(Scene scene, out bool fresh)
    {
        fresh = false;
        if (current is not null && !current.StillHolds())
            current = null;
        if (current is null)
        {
            // Asked every frame while the field settles: the look itself is taken only to plan.
            if (BoardView.FieldNow(scene) is not bool settled)
                return null;
            if (!settled && ++unsettled < PATIENCE_FRAMES)
                return null;
            unsettled = 0;
            current = BoardView.Capture(scene)!;
            fresh = true;
        }
        return current;
    }

    /// <summary>Ends the plan under way: the next call takes a new look.</summary>
    public BoardView Finish()
    {
        var done = current ?? throw new InvalidOperationException("no plan is under way");
        current = null;
        return done;
    }
}
