namespace Orbweld.Desktop;

/// <summary>What a benchmark run measures: the bot playing a full board, or the level list left open.</summary>
public enum BenchScreen
{
    Play,
    LevelList,
}
