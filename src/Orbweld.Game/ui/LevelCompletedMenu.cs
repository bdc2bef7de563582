namespace Orbweld_Engine;

/// <summary>The level-completed screen, shown by the board when the last coloured ball is gone.</summary>
public class LevelCompletedMenu : Menu
{
}
