namespace Orbweld_Engine;

/// <summary>The music the host composes: one piece under the menus, one under play.</summary>
public static class MusicTracks
{
    public const string MENU = "music-menu";
    public const string PLAY = "music-play";

    public static readonly string[] All = [MENU, PLAY];
}
