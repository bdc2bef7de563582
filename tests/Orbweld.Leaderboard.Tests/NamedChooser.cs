using Orbweld_Engine;

namespace Orbweld.Leaderboard.Tests;

/// <summary>A sign-in panel whose player always picks the same name.</summary>
public sealed class NamedChooser(string name) : IProfileChooser
{
    public void Choose(IReadOnlyList<string> profiles, Action<string?> chosen) => chosen(name);
}
