using System.Runtime.CompilerServices;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld.Sim;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

/// <summary>A game's scene that is dropped is gone once the collector has run: nothing the game or the engine keeps for the process holds on to it.</summary>
public sealed class SceneLifetimeTests
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndDrop(string folder, bool endless)
    {
        var game = new BotGame(3, folder, new GreedyBot());
        if (endless)
        {
            game.StartEndless(newBoard: true);
        }
        else
        {
            var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
            game.StartLevel(levels, levels[2]);
        }
        game.RunUntil(() => false, 600);
        Assert.True(game.Driver.Shots > 0, "the bot took no shot");
        return new WeakReference(game.Host.Scene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_scene_is_collected(bool endless)
    {
        using var folder = new TempFolder();
        var dropped = PlayAndDrop(folder.Path, endless);
        // The thread's newest scene is its current one, which is held on purpose; a new one takes its place.
        _ = new HeadlessHost();

        for (int i = 0; i < 3 && dropped.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(dropped.IsAlive, "the dropped scene is still reachable");
    }
}
