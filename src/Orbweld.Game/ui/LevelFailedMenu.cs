namespace Orbweld_Engine;

/// <summary>The level-failed screen: shots ran out, or the field reached the launcher.</summary>
public class LevelFailedMenu : Menu
{
}
