/*
 * Builds a rope as a column of small bodies under one root, joined link to link by springs, with a
 * line renderer to draw it. The Rope component receives the line, the bodies and the joints, both
 * lists in order from top to bottom.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A rope hanging from its object: a fixed first link and a loose chain below it.</summary>
public static class RopeTemplate
{
    public const int LINKS = 8;
    public const float LINK_SPACING = 0.5f;
    public const float SPRING_FREQUENCY = 4f;
    public const float SPRING_DAMPING = 0.5f;
    public const float LINK_MASS = 0.2f;
    public const float LINE_WIDTH = 0.08f;
    public const string MATERIAL = "rope";
    public const int SORTING_ORDER = BoardSettings.BALL_SORTING_ORDER - 2;
    public static readonly Color LineColor = new(0.45f, 0.33f, 0.2f);

    public static readonly Template Rope = new("Rope", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("Rope");
        var line = root.AddComponent<LineRenderer>();
        line.StartWidth = LINE_WIDTH;
        line.EndWidth = LINE_WIDTH;
        line.StartColor = LineColor;
        line.EndColor = LineColor;
        line.Material = MATERIAL;
        line.SortingOrder = SORTING_ORDER;
        // As a type argument, Rope means the component class, not the static template field of the
        // same name.
        var rope = root.AddComponent<Rope>();
        rope.Line = line;
        Rigidbody2D? previous = null;
        for (int i = 0; i < LINKS; i++)
        {
            var link = scene.CreateObject("Link" + i, root.Transform);
            // Links start one rest length apart, at 0, -0.5 and so on to -3.5 for the eighth, so
            // the springs begin unstretched.
            link.Transform.LocalPosition = new Vector3(0f, -i * LINK_SPACING, 0f);
            var body = link.AddComponent<Rigidbody2D>();
            // Only the first link has no predecessor, so it alone is kinematic and holds up the
            // rest.
            body.Settings = new BodySettings2D { Mass = LINK_MASS, IsKinematic = previous is null };
            if (previous is not null)
            {
                var joint = link.AddComponent<SpringJoint2D>();
                joint.AutoConfigureDistance = false;
                joint.ConnectedBody = previous;
                joint.Distance = LINK_SPACING;
                joint.Frequency = SPRING_FREQUENCY;
                joint.DampingRatio = SPRING_DAMPING;
                // Joints holds one entry fewer than Bodies: Joints[i] ties Bodies[i + 1] to
                // Bodies[i].
                rope.Joints.Add(joint);
            }
            rope.Bodies.Add(body);
            previous = body;
        }
        return root;
    }
}
