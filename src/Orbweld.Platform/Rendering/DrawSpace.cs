namespace Orbweld.Platform;

/// <summary>The camera a command was seen through; the game's picture is drawn before the UI.</summary>
public enum DrawSpace
{
    Game,
    Ui,
}
