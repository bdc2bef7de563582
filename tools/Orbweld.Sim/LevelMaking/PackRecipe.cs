using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What one pack of fifteen is about: its theme, the ball types it introduces (at most two),
/// how many colours its levels deal, and the named shapes its levels are drawn from.
/// </summary>
public sealed record PackRecipe(int Pack, string Theme, BallType[] Introduces, int Colors, string[] Patterns);
