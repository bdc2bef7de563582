using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The host's way for the bots to play a level, which the editor's proof runs on its workers.
/// The bots are built on the game, so the game cannot name them: a host that has them puts
/// this in its scene, and without it the editor cannot prove a level.
/// </summary>
public sealed class LevelProver(Scene scene, PlayLevel play) : SceneSystem(scene)
{
    public PlayLevel Play { get; } = play;

    public static PlayLevel? Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.GetSystem<LevelProver>()?.Play;
    }
}
