using System.Text;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The seeds a level is proven with, drawn from the level itself: from its recipe and generator
/// seed when it was drawn, from its cells and flags when it was made by hand. A redrawn level is a new level
/// with new seeds, so a rebuild never keeps a level that was lucky on a fixed set.
/// </summary>
public static class ProofSeeds
{
    /// <summary>Seeds run from 1 to this, far more than any level is played.</summary>
    private const int RANGE = 1_000_000;

    public static List<int> For(Level level, LevelMeta? meta, string bot, int count)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(bot);
        string origin = meta is { Seed: int seed } ? $"{seed}:{meta.Recipe}" : Unstarred(level);
        var random = new GameRandom(unchecked((int)Hash($"{bot}|{origin}")));
        var seeds = new List<int>(count);
        while (seeds.Count < count)
        {
            int next = random.Range(1, RANGE);
            if (!seeds.Contains(next))
                seeds.Add(next);
        }
        return seeds;
    }

    /// <summary>A hand-made level's text with no star scores: the stars are set from the proof, after it.</summary>
    private static string Unstarred(Level level)
    {
        var copy = LevelText.Parse(LevelText.Format([level]), "level", level.Num).Single();
        (copy.FirstStarScore, copy.SecondStarScore, copy.ThirdStarScore) = (0, 0, 0);
        return LevelText.Format([copy]);
    }

    /// <summary>FNV-1a over the text's UTF-8 bytes: the same text gives the same seeds on every machine and run.</summary>
    private static uint Hash(string text)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
            hash = (hash ^ b) * 16777619;
        return hash;
    }
}
