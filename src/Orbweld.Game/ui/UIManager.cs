namespace Orbweld_Engine;

/// <summary>
/// The screen manager: it holds the main panels. The board, the balls and the launcher reach
/// the result screens through it, and the headless tools read a game's outcome from them.
/// </summary>
public class UIManager : Singleton<UIManager>
{
    public float BlackSpeed = 1.5f;
    public MainMenu? Main;
    public InfoMenu? Info;
    public GameplayMenu? Gameplay;
    public LevelCompletedMenu? LevelCompleted;
    public LevelFailedMenu? LevelFailed;
    public NoMoreBallsMenu? NoMoreBalls;
}
