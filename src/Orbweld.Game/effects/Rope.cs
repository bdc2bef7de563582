using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A chain of bodies held by springs, drawn as one smooth curve through its links. At random
/// intervals its springs shorten or lengthen, so the rope never hangs quite still.
/// </summary>
public class Rope : Behaviour
{
    private const float SHORT_LENGTH = 0.1f;
    private const float LONG_LENGTH = 1f;

    // Curve points per link: enough for a smooth line, few enough to redraw every frame.
    private const float SMOOTHNESS = 2f;

    private const float MIN_HOLD = 1f;
    private const float MAX_HOLD = 5f;

    public LineRenderer? Line;
    public List<Rigidbody2D> Bodies = new();
    public List<SpringJoint2D> Joints = new();
    private List<Vector3> points = new();
    private bool shorted;

    public void Short() => SetLength(SHORT_LENGTH);

    public void Long() => SetLength(LONG_LENGTH);

    protected override void Start()
    {
        RequireLine().PositionCount = Bodies.Count;
        points = new List<Vector3>(new Vector3[Bodies.Count]);
        UpdateLine();
        StartRoutine(LengthCycle());
    }

    protected override void LateUpdate() => UpdateLine();

    private void UpdateLine()
    {
        for (int i = 0; i < Bodies.Count; i++)
        {
            var p = Bodies[i].Position;
            points[i] = new Vector3(p.X, p.Y, 0f);
        }
        RequireLine().SetPositions(Curver.MakeSmoothCurve(points, SMOOTHNESS));
    }

    private IEnumerator LengthCycle()
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Range(MIN_HOLD, MAX_HOLD));
            if (shorted)
                Long();
            else
                Short();
            shorted = !shorted;
        }
    }

    private void SetLength(float distance)
    {
        foreach (var joint in Joints)
            joint.Distance = distance;
    }

    private LineRenderer RequireLine() =>
        Line ?? throw new InvalidOperationException($"rope '{SceneObject.Name}' has no line");
}
