/*
 * Copies a live ball's type, colour, position and base flag into plain fields; its joints are not
 * kept.
 */
namespace Orbweld_Engine;

/// <summary>One ball of the saved endless board.</summary>
public sealed class BallData
{
    public int Type;
    public int Color;
    public float[] Pos = new float[2];
    public bool Anchored;

    public BallData()
    {
    }

    public BallData(Ball ball)
    {
        Type = (int)ball.BallType;
        Color = (int)ball.BallColor;
        var pos = ball.Pos;
        // Index 0 is x, index 1 is y.
        Pos = [pos.X, pos.Y];
        Anchored = ball.ConnectedWithBase;
    }
}
