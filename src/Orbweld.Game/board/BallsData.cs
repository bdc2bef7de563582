namespace Orbweld_Engine;

/// <summary>
/// The saved endless board. The array has one entry per live ball; balls in flight are left
/// out and the entries are filled from the front, so each ball left out is a null at the end.
/// </summary>
public sealed class BallsData
{
    public BallData?[] Balls = [];
    public int RowNum;
    public int Score;

    public BallsData()
    {
    }

    public BallsData(IReadOnlyList<Ball> balls, int rowNum, int score)
    {
        RowNum = rowNum;
        Score = score;
        Balls = new BallData?[balls.Count];
        int next = 0;
        foreach (var ball in balls)
        {
            if (!ball.Moving)
                Balls[next++] = new BallData(ball);
        }
    }
}
