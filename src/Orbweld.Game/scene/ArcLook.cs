using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>How an arc is drawn: its colour, its full width in world units and the host's material for it.</summary>
public sealed record ArcLook(Color Color, float Width, string Material);
