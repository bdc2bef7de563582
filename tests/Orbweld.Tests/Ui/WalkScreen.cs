using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>A screen of the walk: how a player reaches it, and every button it shows.</summary>
public sealed record WalkScreen(string Name, Func<ButtonWalk, Menu> Open, IReadOnlyList<WalkPress> Presses);
