/*
 * Assembles the launcher's scene objects and wires their components together. Build makes the root
 * first, then its three children: the holder for waiting balls, the laser and the collector. The
 * BallsGun goes on the root last, because it takes references to the laser, the holder and the
 * sound source. Numbers and clip names come from LauncherSettings, so tuning is done there and the
 * structure here.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The launcher with its row holder, sound source, aiming laser and the collector below it. It
/// belongs under the camera rig: it places itself at the bottom of the view and climbs with it.
/// </summary>
public static class LauncherTemplate
{
    /// <summary>
    /// Wraps Build, so each run of it makes a separate launcher and nothing is shared between two
    /// of them.
    /// </summary>
    public static readonly Template Launcher = new("Launcher", Build);

    private static SceneObject Build(Scene scene)
    {
        var launcher = scene.CreateObject("Launcher");
        var sound = launcher.AddComponent<SoundSource>();
        var holder = scene.CreateObject("BallsForShot", launcher.Transform);

        // The laser starts where the ready ball waits.
        var laserObject = scene.CreateObject("Laser", launcher.Transform);
        laserObject.Transform.LocalPosition = new Vector3(0f, BallsGun.SHOT_SPOT_HEIGHT, 0f);
        // The line, the sparks and the Laser component sit on one object, so they share its
        // position at the shot spot.
        var line = laserObject.AddComponent<LineRenderer>();
        line.StartWidth = LauncherSettings.LASER_START_WIDTH;
        line.EndWidth = LauncherSettings.LASER_END_WIDTH;
        line.Material = LauncherSettings.LASER_MATERIAL;
        line.SortingOrder = LauncherSettings.LASER_ORDER;
        var sparks = laserObject.AddComponent<ParticleEmitter>();
        sparks.EmissionRate = LauncherSettings.SPARK_RATE;
        sparks.StartLifetime = LauncherSettings.SPARK_LIFETIME;
        sparks.StartSize = LauncherSettings.SPARK_SIZE;
        sparks.StartColor = LauncherSettings.SparkColor;
        // The end marker is an object of its own under the laser, so it can be placed apart from
        // the line's start. It shares the line's sorting order.
        var endPoint = scene.CreateObject("EndPoint", laserObject.Transform);
        var marker = endPoint.AddComponent<SpriteRenderer>();
        marker.Sprite = LauncherSettings.END_POINT_SPRITE;
        marker.Size = new Vector2(LauncherSettings.END_POINT_SIZE);
        marker.SortingOrder = LauncherSettings.LASER_ORDER;
        // Added after the line, the sparks and the marker exist, since it is handed all three.
        var laser = laserObject.AddComponent<Laser>();
        laser.MaxReflections = LauncherSettings.MAX_REFLECTIONS;
        laser.ReflectedTag = LauncherSettings.REFLECTED_TAG;
        laser.FadeInSpeed = LauncherSettings.FADE_IN_SPEED;
        laser.LaserRenderer = line;
        laser.PS = sparks;
        laser.EndPoint = endPoint;

        var collectorObject = scene.CreateObject("BallsCollector", launcher.Transform);
        collectorObject.Transform.LocalPosition = new Vector3(0f, -LauncherSettings.COLLECTOR_DEPTH, 0f);
        var area = collectorObject.AddComponent<EdgeCollider2D>();
        // One flat edge, 60 units wide in all, centred under the launcher. As a child of the
        // launcher it keeps its depth below it wherever the launcher goes.
        area.Points = [new(-LauncherSettings.COLLECTOR_HALF_WIDTH, 0f), new(LauncherSettings.COLLECTOR_HALF_WIDTH, 0f)];
        // A trigger reports a touch without pushing back, so balls pass through the line and do
        // not pile up on it.
        area.IsTrigger = true;
        collectorObject.AddComponent<BallsCollector>();

        var gun = launcher.AddComponent<BallsGun>();
        gun.ShotStretch = LauncherSettings.SHOT_STRETCH;
        gun.SlotShotsCount = LauncherSettings.SLOT_SHOTS_COUNT;
        gun.LaserAim = laser;
        gun.BallsForShot = holder.Transform;
        gun.SoundSource = sound;
        gun.ShotClip = LauncherSettings.SHOT_CLIP;
        gun.SwipeClip = LauncherSettings.SWIPE_CLIP;
        gun.ChargeClip = LauncherSettings.CHARGE_CLIP;
        gun.SetBallTypeClip = LauncherSettings.SET_BALL_TYPE_CLIP;
        return launcher;
    }
}
