using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>A colour the bot may shoot now (the ready ball's, or a waiting ball's after a swap) and the colour of the ball that would come up after it, if any.</summary>
public readonly record struct ReadyOption(BallColor Color, BallColor? Next = null);
