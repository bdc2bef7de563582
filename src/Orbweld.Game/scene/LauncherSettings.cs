using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The launcher's and the aiming laser's designer values.</summary>
public static class LauncherSettings
{
    // Units per second: a shot climbs about 14 units from the launcher to the field under a
    // gravity of 10, so it must be fast enough that it stays near the laser's straight segments
    // (at 15 it fell short of the field), yet slow enough that a ball stops in the first joint it
    // meets instead of tunnelling into the field.
    public const float SHOT_STRETCH = 30f;

    public const int SLOT_SHOTS_COUNT = 7;

    // Three bounces reach any part of the field from the launcher; more only clutters the view.
    public const int MAX_REFLECTIONS = 3;

    /// <summary>The inner outline carries the walls' tag: that is what the laser bounces off.</summary>
    public const string REFLECTED_TAG = SceneNames.WALL_TAG;

    // The line comes up in the ball's colour within about a sixth of a second (nine frames at
    // 60 a second reach 85 %): slower, it is a faint grey trail while the player aims.
    public const float FADE_IN_SPEED = 0.2f;

    // The line thins away from the launcher, so the far end reads as a direction, not a bar.
    public const float LASER_START_WIDTH = 0.18f;
    public const float LASER_END_WIDTH = 0.08f;
    public const int LASER_ORDER = 5;
    public const string LASER_MATERIAL = "laser";
    public const string END_POINT_SPRITE = "laser-end";
    public const float END_POINT_SIZE = 0.4f;

    // A few sparks along the line: the emitter's start colour follows the laser's.
    public const float SPARK_RATE = 20f;
    public const float SPARK_LIFETIME = 0.3f;
    public const float SPARK_SIZE = 0.1f;

    /// <summary>The collector lies this far below the launcher, out of view and under its row.</summary>
    public const float COLLECTOR_DEPTH = 1.5f;

    /// <summary>Wider than any view, so no falling ball passes it at the sides.</summary>
    public const float COLLECTOR_HALF_WIDTH = 30f;

    public const string SHOT_CLIP = "shot";
    public const string SWIPE_CLIP = "swipe";
    public const string CHARGE_CLIP = "charge";
    public const string SET_BALL_TYPE_CLIP = "set-ball-type";

    public static readonly Color SparkColor = Color.White;
}
