namespace Orbweld_Engine;

/// <summary>The main menu; the board only asks whether it is showing.</summary>
public class MainMenu : Menu
{
}
