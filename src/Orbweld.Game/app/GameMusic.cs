using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Keeps the right music on: the play piece while a level or endless game is under way
/// (through its pause and its last shots), the menu piece everywhere else. A change of piece
/// is asked for once, when the game starts or ends, so a track is never restarted mid-play.
/// </summary>
public sealed class GameMusic : Behaviour
{
    public string MenuTrack = MusicTracks.MENU;
    public string PlayTrack = MusicTracks.PLAY;

    private string? playing;

    protected override void Update()
    {
        string wanted = Balls.Playing ? PlayTrack : MenuTrack;
        if (wanted == playing || SoundManager.instance is not { } sound || sound.musicSource is null)
            return;
        playing = wanted;
        sound.PlayMusic(wanted);
    }
}
