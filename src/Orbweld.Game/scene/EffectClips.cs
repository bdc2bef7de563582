/*
 * Gives the effects' sounds their names and lists them all in one place. The effect templates use
 * the constants, and All lets code go through the whole set without knowing the single names.
 */
namespace Orbweld_Engine;

/// <summary>The names of the effects' sounds; the host makes a sound for each name.</summary>
public static class EffectClips
{
    public const string BALL_BURST = "ball-burst";
    public const string BALL_KNOCK = "ball-knock";
    public const string BALL_JOIN = "ball-join";
    public const string WALL_KNOCK = "wall-knock";
    public const string ANCHOR_BREAK = "anchor-break";
    public const string ANCHOR_RELEASE = "anchor-release";
    public const string BOMB_BLAST = "bomb-blast";
    public const string BOMB_CRASH = "bomb-crash";
    public const string BRUSH_SPLASH = "brush-splash";
    public const string PAINT_STROKE = "paint-stroke";
    /// <summary>
    /// The three pops have the same text as those in ClipNames, as do crash, explosion, coin,
    /// coin-added and bonus. Equal text means one name for both sets, so changing it in one class
    /// alone would split them into two sounds.
    /// </summary>
    public const string POP_1 = "pop-1";
    public const string POP_2 = "pop-2";
    public const string POP_3 = "pop-3";
    public const string CHAMELEON_BURST = "chameleon-burst";
    public const string FREEZE_BURST = "freeze-burst";
    public const string FREEZE_CREEP = "freeze-creep";
    public const string ICE_SHATTER = "ice-shatter";
    public const string CRASH = "crash";
    public const string PIECES_SCATTER = "pieces-scatter";
    public const string EXPLOSION = "explosion";
    public const string HAMMER_BREAK = "hammer-break";
    public const string HAMMER_HIT = "hammer-hit";
    public const string LIGHTNING_CRACKLE = "lightning-crackle";
    public const string ROCKET_LAUNCH = "rocket-launch";
    public const string RUST_CRUMBLE = "rust-crumble";
    public const string NITROGEN_HISS = "nitrogen-hiss";
    public const string COIN = "coin";
    public const string COIN_WALL = "coin-wall";
    public const string COIN_ADDED = "coin-added";
    public const string BONUS = "bonus";
    public const string DISTANCE_JOIN = "distance-join";

    /// <summary>
    /// Each constant above appears here once. The list is kept by hand: a new constant compiles
    /// without being added, but code that walks the list would then miss it.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        BALL_BURST, BALL_KNOCK, BALL_JOIN, WALL_KNOCK, ANCHOR_BREAK, ANCHOR_RELEASE, BOMB_BLAST,
        BOMB_CRASH, BRUSH_SPLASH, PAINT_STROKE, POP_1, POP_2, POP_3, CHAMELEON_BURST, FREEZE_BURST,
        FREEZE_CREEP, ICE_SHATTER, CRASH, PIECES_SCATTER, EXPLOSION, HAMMER_BREAK, HAMMER_HIT,
        LIGHTNING_CRACKLE, ROCKET_LAUNCH, RUST_CRUMBLE, NITROGEN_HISS, COIN, COIN_WALL, COIN_ADDED,
        BONUS, DISTANCE_JOIN,
    ];
}
