namespace Orbweld_Engine;

/// <summary>
/// The names of the sound clips the scene's sources play. The desktop host synthesizes one clip
/// for each name at start-up and reports its length to the audio system.
/// </summary>
public static class ClipNames
{
    public const string SHOT = "shot";
    public const string SWIPE = "swipe";
    public const string CHARGE = "charge";
    public const string SET_TYPE = "set-type";
    public const string WALL_HIT = "wall-hit";
    public const string JOIN = "join";
    public const string COLLISION = "collision";
    public const string DESTROY = "destroy";
    public const string EXPLOSION = "explosion";
    public const string FREEZE = "freeze";
    public const string LIGHTNING = "lightning";
    public const string PAINT = "paint";
    public const string HAMMER = "hammer";
    public const string ROCKET = "rocket";
    public const string POP_1 = "pop-1";
    public const string POP_2 = "pop-2";
    public const string POP_3 = "pop-3";
    public const string FUSE = "fuse";
    public const string CRASH = "crash";
    public const string COIN = "coin";
    public const string COIN_ADDED = "coin-added";
    public const string COMBO = "combo";
    public const string STAR_1 = "star-1";
    public const string STAR_2 = "star-2";
    public const string STAR_3 = "star-3";
    public const string BONUS = "bonus";
    public const string PANEL_SHOW = "panel-show";
    public const string PANEL_HIDE = "panel-hide";
    public const string BUTTON = "button";
    public const string LEVEL_COMPLETED = "level-completed";
    public const string LEVEL_FAILED = "level-failed";
}
