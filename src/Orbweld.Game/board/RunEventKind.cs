namespace Orbweld_Engine;

/// <summary>The things a player does that change a game, as a run log keeps them.</summary>
public enum RunEventKind
{
    /// <summary>A shot at a screen point; <see cref="RunEvent.Value"/> holds <see cref="RunEvent.ALONG_LASER"/> and <see cref="RunEvent.RETRACED"/>.</summary>
    Shot = 1,

    /// <summary>A swipe's swap; the value is its direction, −1 or 1.</summary>
    Swap = 2,

    /// <summary>A key's or pad's swap, which ends with its move.</summary>
    KeySwap = 3,

    /// <summary>The finger that swapped came up: the launcher takes shots again.</summary>
    SwapReleased = 4,

    /// <summary>A bonus ball bought in play; the value is its ball type.</summary>
    Bonus = 5,

    /// <summary>The time scale (x) and the fixed step (y) from this frame on: a pause, a tip, a slow motion.</summary>
    Clock = 6,

    /// <summary>The tilt (x) from this frame on, when tilting moves the field.</summary>
    Tilt = 7,
}
