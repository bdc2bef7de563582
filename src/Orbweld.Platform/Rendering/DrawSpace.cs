namespace Orbweld.Platform;

/// <summary>The camera a command was seen through; the game's picture is drawn before the UI.</summary>
public enum DrawSpace
{
    Game,
    Ui,

    /// <summary>Through the UI camera, into the room the host shows beside the screen (<see cref="ScreenInfo.SideRoom"/>) as well as on it.</summary>
    Beside,
}
