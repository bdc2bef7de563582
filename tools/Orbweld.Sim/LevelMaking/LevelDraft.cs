using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>A level on its way to the campaign: the profile, where it came from and which try of its place it is.</summary>
public sealed record LevelDraft(Level Level, LevelMeta Meta, int Attempt);
