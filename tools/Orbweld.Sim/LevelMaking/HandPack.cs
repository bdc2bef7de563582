using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The levels drawn by hand, kept apart from the shipped packs (their stars come from play): the
/// first pack is the player's first ten minutes, and the last level of every tenth pack is a set
/// piece, one file each beside the first pack's.
/// </summary>
public static class HandPack
{
    public const int PACK = 1;

    public static readonly int[] SetPieces = [150, 300, 450, 600];

    public static string DefaultFile => Path.Combine(LevelText.BundledFolder, "hand", "first-steps.txt");

    public static string SetPieceFile(string firstPackFile, int num) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(firstPackFile))!, $"set-piece-{num}.txt");

    /// <summary>The hand-made levels of <paramref name="packs"/> by number: the first pack from <paramref name="path"/>, the set pieces from the files beside it.</summary>
    public static Dictionary<int, Level> Load(string path, IReadOnlyCollection<int> packs)
    {
        ArgumentNullException.ThrowIfNull(packs);
        var levels = new Dictionary<int, Level>();
        if (packs.Contains(PACK))
        {
            if (!File.Exists(path))
                throw new UsageException($"the hand-made pack {path} does not exist");
            var first = LevelText.LoadFile(path, 1);
            if (first.Count != Campaign.LEVELS_PER_PACK)
                throw new UsageException($"the hand-made pack {path} holds {first.Count} levels, expected {Campaign.LEVELS_PER_PACK}");
            foreach (var level in first)
                levels[level.Num] = level;
        }
        foreach (int num in SetPieces.Where(n => packs.Contains(Campaign.PackOf(n))))
        {
            string file = SetPieceFile(path, num);
            if (!File.Exists(file))
                throw new UsageException($"the set piece {file} does not exist");
            var piece = LevelText.LoadFile(file, num);
            if (piece.Count != 1)
                throw new UsageException($"the set piece {file} holds {piece.Count} levels, expected 1");
            levels[num] = piece[0];
        }
        return levels;
    }
}
