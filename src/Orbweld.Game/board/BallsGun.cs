using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The launcher. Only the members the board calls are here so far; the launcher's own work
/// (input, shots, charging, swaps, batches) is its owner's to fill in.
/// </summary>
public class BallsGun : Behaviour
{
    private int moves;

    public event Action<int> BallsCountChanged = delegate { };

    /// <summary>The holder object that carries the row of waiting balls.</summary>
    public Transform? BallsForShot;

    public Ball? BallForShot { get; set; }

    public int Moves
    {
        get => moves;
        set
        {
            moves = value;
            BallsCountChanged(value);
        }
    }

    /// <summary>Fills the launcher at a reset; the board waits for it to end.</summary>
    public IEnumerator BallsGenerationRoutine(bool endlessMode)
    {
        yield break;
    }

    /// <summary>Turns the ready ball into a bonus ball while it is still in the launcher.</summary>
    public void SetGunBallType(BallType type)
    {
        if (BallForShot is null || BallForShot.Moving || !BallForShot.IsKinematic)
            return;
        BallForShot = BallForShot.ConvertTo(type);
        BallForShot.Transform.SetParent(Transform);
    }

    public void CorrectBallColors()
    {
    }

    public void DestroyBalls()
    {
        if (BallsForShot is not null)
        {
            foreach (var child in BallsForShot.Children.ToArray())
                Scene.Destroy(child.SceneObject);
        }
        if (BallForShot.Alive())
            Scene.Destroy(BallForShot!.SceneObject);
        BallForShot = null;
    }
}
