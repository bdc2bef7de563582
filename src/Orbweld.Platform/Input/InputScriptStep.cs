using System.Numerics;

namespace Orbweld.Platform;

/// <summary>One event of an <see cref="InputScript"/>: what happens at the start of which frame.</summary>
public readonly record struct InputScriptStep(int Frame, InputScriptAction Action, Vector2 Pointer, float Tilt);
