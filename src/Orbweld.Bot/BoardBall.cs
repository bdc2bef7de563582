using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// One ball of the field as the bot sees it. Only coloured balls make chains; fixed balls hold
/// the rest up. The type tells a bot that knows the special balls what touching one does.
/// </summary>
public readonly record struct BoardBall(Vector2 Pos, BallColor Color, bool Colored, bool Fixed = false, BallType Type = BallType.Simple);
