using System.Diagnostics;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The field as it will hang: the game's own board builds the level as painted, and the game
/// camera backs off and steps aside so that the field fills the hole the editor leaves for it.
/// Each change of the level builds the field again (at most ten times a second while a stroke
/// goes on, and always after its last change). No shot is fired and nothing is won: a ball that
/// bursts or falls while the field hangs untouched is what the preview reports.
/// </summary>
public class EditorPreview : Behaviour
{
    /// <summary>The least real time between two builds of the field while the level keeps changing.</summary>
    public float RestartInterval = 0.1f;

    /// <summary>What of the world the hole shows, in world units: the walls' width and the rows from the top wall down.</summary>
    public Vector2 FieldSize = new(13.5f, 21f);

    /// <summary>The middle of that view in the world: under the top wall, over the field's twenty rows.</summary>
    public Vector2 FieldCentre = new(0f, -0.8f);

    public UIWidget? Hole;
    public EditorMenu? Menu;

    private int shownRevision = -1;
    private double lastRestart = double.NegativeInfinity;
    private Vector3? cameraRest;

    /// <summary>True from a build on which a ball burst or fell while nothing touched the field.</summary>
    public bool MovedAtRest { get; private set; }

    /// <summary>The profile the board builds; a copy, so play never changes what is painted.</summary>
    public Level? Shown { get; private set; }

    /// <summary>How long the last build of the field took, in milliseconds.</summary>
    public double LastRestartMs { get; private set; }

    public bool Running => cameraRest is not null;

    public void Begin()
    {
        if (CameraController.i?.CameShaker is { } shaker)
            cameraRest ??= shaker.OriginalPos;
        shownRevision = -1;
        Restart();
    }

    /// <summary>Empties the field and gives the camera back its place.</summary>
    public void End()
    {
        if (!Running)
            return;
        if (Balls.i is { } board && !Balls.Playing)
            board.Clear();
        if (CameraController.i?.CameShaker is { } shaker && cameraRest is { } rest)
        {
            shaker.OriginalPos = rest;
            shaker.ResetPos();
        }
        cameraRest = null;
        Shown = null;
    }

    /// <summary>Builds the field from the level as it stands now.</summary>
    public void Restart()
    {
        if (Menu is null || Balls.i is not { } board || Balls.Playing)
            return;
        var clock = Stopwatch.StartNew();
        Balls.EndlessMode = false;
        board.Clear();
        Shown = Menu.Editor.Current.Level.Copy();
        board.CurrLevelProfile = Shown;
        board.CreateBallsFromLevelProfile(Shown);
        board.ResetScore(0);
        MovedAtRest = false;
        shownRevision = Menu.Editor.Revision;
        lastRestart = Time.RealtimeSinceStartup;
        LastRestartMs = clock.Elapsed.TotalMilliseconds;
    }

    protected override void Update()
    {
        if (!Running || Menu is null)
            return;
        PlaceCamera();
        if (Menu.Editor.Revision != shownRevision && Time.RealtimeSinceStartup - lastRestart >= RestartInterval)
            Restart();
        // Nothing is shot in the preview: any score is a ball that burst or fell by itself.
        if (Balls.i is not null && Balls.Score > 0)
            MovedAtRest = true;
    }

    /// <summary>
    /// Puts the camera where the field's view exactly fills the hole: back by as much as makes
    /// the view's height fit, aside by as much as brings its middle to the hole's.
    /// </summary>
    private void PlaceCamera()
    {
        if (Hole is null || CameraController.i?.CameShaker is not { } shaker || Scene.Render.GameCamera is not { } camera)
            return;
        if (!Hole.TryGetScreenRect(out var centre, out var size) || size.X <= 0f || size.Y <= 0f)
            return;
        float screenW = Scene.Screen.Width, screenH = Scene.Screen.Height;
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // World units per pixel that fit the field's width and height in the hole; the larger fits both.
        float perPixel = MathF.Max(FieldSize.X / size.X, FieldSize.Y / size.Y);
        float distance = perPixel * screenH / (2f * tan);
        var offset = new Vector2(centre.X - screenW / 2f, centre.Y - screenH / 2f) * perPixel;
        var rig = CameraController.i.Transform.Position;
        var at = new Vector3(FieldCentre.X - offset.X - rig.X, FieldCentre.Y - offset.Y - rig.Y, -distance);
        shaker.OriginalPos = at;
    }
}
