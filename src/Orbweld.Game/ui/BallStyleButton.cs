using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Follows the ball look: balls take their look when they are made, so a game under way when
/// the look changes stops, and the next one is built in the new look.
/// </summary>
public class BallStyleButton : Behaviour
{
    public SceneObject? Normal;
    public SceneObject? ColorFigured;

    protected override void Start()
    {
        GameData.i!.BallStyleChanged += GameData_BallStyleChanged;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void GameData_BallStyleChanged(BallStyle style)
#pragma warning restore IDE1006
    {
        if (IsAlive)
            Balls.i?.Abandon();
    }
}
