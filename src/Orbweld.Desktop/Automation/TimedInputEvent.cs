using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace Orbweld.Desktop;

/// <summary>One event of a <see cref="TimedInput"/> script; the point is in UI units, the key or button only for their actions.</summary>
public readonly record struct TimedInputEvent(int Frame, TimedInputAction Action, Vector2 Point, Keys Key, Buttons Button);
