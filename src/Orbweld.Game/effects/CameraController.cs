using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The rig that carries the game camera: it climbs a row when the endless game pushes a row in,
/// jumps back when a level is rebuilt, darkens the board under menus and hands out shakes.
/// </summary>
public class CameraController : Singleton<CameraController>
{
    private const float MOVE_SPEED = 1f;

    // The shadow fades in fixed steps per frame, so it takes as many frames at 30 as at 60 fps.
    private const float SHADOW_STEP = 0.1f;
    private static readonly Color shadowShown = new(0f, 0f, 0f, 0.5f);
    private static readonly Color shadowHidden = new(0f, 0f, 0f, 0f);

    public Camera? Cam;
    public SpriteRenderer? Shadow;
    public Background? Background;
    public CameraShake? CameShaker;

    /// <summary>The end of an upward move, with the rig's world x and y.</summary>
    public event Action<Vector2> MoveFinished = delegate { };

    /// <summary>Rebuilds so far: a move that began before the last one has been overtaken by it.</summary>
    private int rebuilds;

    /// <summary>The world position of the camera itself.</summary>
    public Vector3 Pos
    {
        get => Cam is null ? Transform.Position : Cam.Transform.Position;
        set
        {
            if (Cam is not null)
                Cam.Transform.Position = value;
        }
    }

    public void MoveUp(float distance) => StartRoutine(Move(distance, MOVE_SPEED));

    public void SetPosFromRow(int rowNum) => Transform.LocalPosition = new Vector3(0f, rowNum, 0f);

    public void ResetPos()
    {
        rebuilds++;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z);
        CameShaker?.ResetPos();
        Background?.ResetPos();
    }

    public void Shake(float amount, float time) => CameShaker?.Shake(amount, time);

    public void ShowShadow()
    {
        if (Shadow is null)
            return;
        Shadow.SceneObject.SetActive(true);
        StartRoutine(FadeShadow(shadowHidden, shadowShown, hideAtEnd: false));
    }

    public void HideShadow()
    {
        if (Shadow is null)
            return;
        StartRoutine(FadeShadow(shadowShown, shadowHidden, hideAtEnd: true));
    }

    private IEnumerator Move(float distance, float speed)
    {
        var start = Transform.LocalPosition;
        var from = new Vector2(start.X, start.Y);
        var to = from + new Vector2(0f, distance);
        int rebuild = rebuilds;
        float t = 0f;
        while (true)
        {
            var at = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            Transform.LocalPosition = new Vector3(at, 0f);
            yield return null;
            // A game rebuilt mid-move, even in the move's last frame or with a new move begun: the
            // move gives up and still reports its end, but leaves the rig where the rebuild put it.
            // Going on to where it was heading would hang the view high above the new field (a move
            // frozen by the pause is still running at a restart).
            if (rebuilds != rebuild)
            {
                var rebuilt = Transform.LocalPosition;
                to = new Vector2(rebuilt.X, rebuilt.Y);
                break;
            }
            t += speed * Time.DeltaTime;
            if (t > 1f)
                break;
        }
        Transform.LocalPosition = new Vector3(to, 0f);
        var world = Transform.Position;
        MoveFinished?.Invoke(new Vector2(world.X, world.Y));
    }

    private IEnumerator FadeShadow(Color from, Color to, bool hideAtEnd)
    {
        var shadow = Shadow!;
        for (float t = 0f; t <= 1f; t += SHADOW_STEP)
        {
            shadow.Color = Color.Lerp(from, to, t);
            yield return null;
        }
        if (hideAtEnd)
            shadow.SceneObject.SetActive(false);
        else
            shadow.Color = to;
        yield return null;
    }
}
