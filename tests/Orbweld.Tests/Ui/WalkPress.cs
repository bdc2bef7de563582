namespace Orbweld.Tests.Ui;

/// <summary>
/// One button of a screen and what its press must do. <see cref="Expect"/> runs on the open
/// screen before the press, to note what it needs, and returns the check that runs after it;
/// <see cref="Before"/> sets up what the screen must show before it opens. A pointer-only
/// button is one the focus skips on purpose, with a focusable button or a key doing the same.
/// </summary>
public sealed record WalkPress(string Button, Func<ButtonWalk, Action> Expect, Action<ButtonWalk>? Before = null, bool PointerOnly = false);
