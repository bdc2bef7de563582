using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The board's designer values: display colours, ball bodies, the endless board's size and the arena's caps.</summary>
public static class BoardSettings
{
    // Eight colours far apart in hue and lightness, so that neighbours in the field are told
    // apart at a glance; white and black sit at the two ends of lightness for the same reason.
    public static readonly Color WhiteColor = new(0.95f, 0.95f, 0.95f);
    public static readonly Color BlackColor = new(0.36f, 0.33f, 0.32f);
    public static readonly Color GreenColor = new(0.30f, 0.80f, 0.25f);
    public static readonly Color AquaColor = new(0.25f, 0.85f, 0.95f);
    public static readonly Color RedColor = new(0.92f, 0.20f, 0.20f);
    public static readonly Color BlueColor = new(0.20f, 0.35f, 0.95f);
    public static readonly Color YellowColor = new(1.00f, 0.85f, 0.15f);
    public static readonly Color VioletColor = new(0.65f, 0.30f, 0.90f);
    public static readonly Color TransparentColor = Color.Clear;

    /// <summary>
    /// Balls touch when one grid unit apart, which the join radius (0.6 from the centre) and the
    /// joint rest length of 1 rely on.
    /// </summary>
    public const float BALL_RADIUS = 0.5f;

    public const float BALL_MASS = 1f;

    /// <summary>A little air drag damps the swinging of the soft field without making falls look slow.</summary>
    public const float BALL_DRAG = 0.3f;

    /// <summary>The body of every ball type that does not say otherwise. Hanging balls are not swept against the walls; a shot turns it on for its flight.</summary>
    public static readonly BodySettings2D BallBody = new() { Mass = BALL_MASS, LinearDrag = BALL_DRAG, SweepAgainstStatic = false };

    public const int BALL_SORTING_ORDER = 10;

    /// <summary>Row 0 of a level: near the top of the view, leaving the launcher's zone free below.</summary>
    public static readonly Vector3 TopWallPosition = new(0f, 9f, 0f);

    // Endless board: 10 balls per even row (11 on odd rows) fits inside the walls with room to
    // swing; 9 rows start the game with a full but beatable field. The count is odd so that the
    // first new line, shifted the other way from the last row built, nests above the top row.
    public const int ENDLESS_MODE_COLS = 10;
    public const int ENDLESS_MODE_ROWS = 9;

    /// <summary>The special balls an endless row may hold; about one ball in twelve is one of them.</summary>
    public static BallType[] EndlessModeTypes() =>
    [
        BallType.Bomb,
        BallType.Freeze,
        BallType.Lightning,
        BallType.Brush,
        BallType.Chameleon,
        BallType.Anchored,
    ];

    /// <summary>More holes than this would cover the backdrop.</summary>
    public const int BROKEN_WALLS_MAX_COUNT = 10;
}
