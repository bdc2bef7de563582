using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// One event of an <see cref="InputScript"/>: what happens at the start of which frame. The point
/// is in the script's units, the name is a key's or button's, the character a typed one, the turn the wheel's.
/// </summary>
public readonly record struct InputScriptStep(int Frame, InputScriptAction Action, Vector2 Pointer, float Tilt, string? Name = null, char Character = '\0', int Turn = 0);
