using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The shell's sound: the manager with its effects and music sources, the music chooser, and
/// how sounds are placed left to right. Sounds follow the ball that made them across the board:
/// one at a wall is heard almost wholly from that side, one in the middle from both.
/// </summary>
public static class SoundTemplate
{
    public const float PAN_HALF_WIDTH = 6f;
    public const float PAN_AMOUNT = 0.9f;

    public static readonly Template Sound = new("SoundManager", Build);

    private static SceneObject Build(Scene scene)
    {
        scene.Audio.PanCentreX = 0f;
        scene.Audio.PanHalfWidth = PAN_HALF_WIDTH;
        scene.Audio.PanAmount = PAN_AMOUNT;
        var root = scene.CreateObject("SoundManager");
        var efx = scene.CreateObject("Effects", root.Transform).AddComponent<SoundSource>();
        var music = scene.CreateObject("Music", root.Transform).AddComponent<SoundSource>();
        music.Bus = AudioBus.Music;
        music.Loop = true;
        var manager = root.AddComponent<SoundManager>();
        manager.efxSource = efx;
        manager.musicSource = music;
        manager.Music = MusicTracks.All;
        root.AddComponent<GameMusic>();
        return root;
    }
}
