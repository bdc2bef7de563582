using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A hole a blast leaves in the back wall. It grows in over a third of a second and goes once the
/// camera has climbed well past it. The board counts the holes it keeps alive, to cap them.
/// </summary>
public class BrokenWall : Behaviour
{
    /// <summary>A hole this far from where the camera came to rest is out of sight for good.</summary>
    private const float OUT_OF_VIEW_DISTANCE = 15f;

    private const float GROW_SPEED = 3f;

    public string[] Sprites = [];
    public SpriteRenderer? SpriteRenderer;
    public SpriteRenderer? BackgroundRenderer;
    private bool destroyed;
    private Balls? board;

    /// <summary>The rig whose moves the hole follows, kept so that leaving it needs no look-up at teardown.</summary>
    private CameraController? rig;
    public Transform? HoleTransform;
    private Vector3 targetScale;

    protected override void Awake()
    {
        targetScale = Vector3.One * Random.Range(0.8f, 1f);
        // Half the holes are mirrored, so that the few pictures look like more.
        if (Random.Range(0f, 1f) > 0.5f)
            targetScale.X = -Transform.LocalScale.X;
        if (HoleTransform is not null)
        {
            HoleTransform.LocalScale = Vector3.Zero;
            HoleTransform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(-30f, 30f) * (MathF.PI / 180f));
            StartRoutine(Grow(HoleTransform));
        }
    }

    /// <summary>Handed to its board as soon as it is made, and counted there, so that two blasts in one frame respect the cap.</summary>
    public void Attach(Balls board)
    {
        this.board = board;
        board.BrokenWallsCount++;
        rig = board.Camera;
        if (rig is not null)
            rig.MoveFinished += OnCameraMoveFinished;
    }

    public void Destroy()
    {
        if (destroyed)
            return;
        Forget();
        Scene.Destroy(SceneObject);
    }

    /// <summary>A hole removed with its parent still leaves the count.</summary>
    protected override void OnDestroy() => Forget();

    private void Forget()
    {
        if (destroyed)
            return;
        if (board is not null)
            board.BrokenWallsCount--;
        destroyed = true;
        if (rig is not null)
            rig.MoveFinished -= OnCameraMoveFinished;
    }

    private void OnCameraMoveFinished(Vector2 camPos)
    {
        if (!destroyed && MathF.Abs(Transform.Position.Y - camPos.Y) > OUT_OF_VIEW_DISTANCE)
            Destroy();
    }

    private IEnumerator Grow(Transform hole)
    {
        float f = 0f;
        do
        {
            hole.LocalScale = Vector3.Lerp(Vector3.Zero, targetScale, Math.Clamp(f, 0f, 1f));
            yield return null;
            f += GROW_SPEED * Time.DeltaTime;
        }
        while (f <= 1f);
    }
}
