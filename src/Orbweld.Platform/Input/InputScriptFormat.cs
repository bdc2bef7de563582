using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// What a host's scripts may hold: the space its points lie in, from (0, 0) to
/// <see cref="Bounds"/>, and the names of its keys and gamepad buttons (none for a host without them).
/// </summary>
public sealed class InputScriptFormat(Vector2 bounds, IEnumerable<string> keys, IEnumerable<string> buttons)
{
    public Vector2 Bounds { get; } = bounds;

    /// <summary>Names compare in any case; the script keeps the host's spelling.</summary>
    public IReadOnlyDictionary<string, string> Keys { get; } = keys.ToDictionary(k => k, k => k, StringComparer.OrdinalIgnoreCase);

    public IReadOnlyDictionary<string, string> Buttons { get; } = buttons.ToDictionary(b => b, b => b, StringComparer.OrdinalIgnoreCase);

    /// <summary>Pointer, tilt, back and typing only, in pixels of a screen of this size.</summary>
    public static InputScriptFormat Pixels(float width, float height) => new(new Vector2(width, height), [], []);
}
