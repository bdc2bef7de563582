namespace Orbweld_Engine;

/// <summary>
/// Plays a copy of a level to its end with the bot of that name and seed, on a board of its own
/// built on the calling thread, and says how the game went.
/// </summary>
/// <exception cref="OperationCanceledException"><paramref name="cancel"/> was signalled; the game stops before its next frame.</exception>
public delegate LevelRun PlayLevel(Level level, string bot, int seed, CancellationToken cancel);
