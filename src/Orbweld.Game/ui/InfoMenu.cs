namespace Orbweld_Engine;

/// <summary>The tutorial and information panel; the launcher hides it at the first shot.</summary>
public class InfoMenu : Menu
{
}
