using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Endless mode: the board's top row is fixed (kinematic, ConnectedWithBase); each refill of
/// the launcher releases it and pushes a new fixed row in above it. The board is saved after it
/// is built and after every new row, and restored at the next start.
/// </summary>
public partial class Balls
{
    /// <summary>Rows sit a quarter of a ball above the grid so the fixed top row clears the wall.</summary>
    private const float ENDLESS_ROW_LIFT = 0.25f;

    /// <summary>
    /// A saved board is trusted only this far: a row comes in with every batch of shots, so no
    /// game reaches this row number, and no ball of a game hangs this deep below the top row.
    /// </summary>
    private const int MAX_SAVED_ROW_NUM = 100_000;
    private const float SAVED_BOARD_DEPTH = 40f;

    public void CreateRamdomBalls()
    {
        if (!CreateNewRandomBalls && CreateBallsFromData())
            return;
        ResetScore(0);
        CreateRandomBalls(EndlessModeCols, EndlessModeRows);
        CreateNewRandomBalls = false;
    }

    public void CreateRandomBalls(int cols, int rows)
    {
        Time.TimeScale = 0f;
        currRowNum = 0;
        for (int i = 0; i < rows; i++)
        {
            int count = oddLine ? cols + 1 : cols;
            for (int j = 0; j < count; j++)
            {
                float x = j - (cols - 1) * 0.5f - (oddLine ? 0.5f : 0f);
                float y = TopY - i * ROW_HEIGHT + ENDLESS_ROW_LIFT;
                var type = GetRandomEndlessBallType();
                var color = GetRandomColor(1, 9);
                var ball = CreateBall(new Vector2(x, y), type, color);
                if (i == 0)
                    FixToTop(ball);
            }
            oddLine = !oddLine;
        }
        SaveBalls();
        Time.TimeScale = 1f;
    }

    /// <summary>Mostly plain balls; about one in twelve is one of the designer's special types.</summary>
    public BallType GetRandomEndlessBallType()
    {
        if (Random.Value > 0.92f && endlessModeTypes.Length > 0)
            return endlessModeTypes[Random.Range(0, endlessModeTypes.Length)];
        return BallType.Simple;
    }

    /// <summary>
    /// The view climbs a whole unit per new line while rows pack √3/2 apart, so a line placed
    /// from the top wall alone would come in out of reach of the row below it and the field would
    /// drop. The new line goes one row above the fixed row it releases; the top wall places it
    /// only when no fixed row is left.
    /// </summary>
    public void CreateNewLine()
    {
        float y = TopY + ROW_HEIGHT + ENDLESS_ROW_LIFT;
        bool released = false;
        while (staticBalls.Count > 0)
        {
            var ball = staticBalls.Pop();
            if (!ball.Alive())
                continue;
            y = released ? Math.Max(y, ball.Pos.Y + ROW_HEIGHT) : ball.Pos.Y + ROW_HEIGHT;
            released = true;
            ball.IsKinematic = false;
            ball.ConnectedWithBase = false;
        }
        int count = oddLine ? EndlessModeCols + 1 : EndlessModeCols;
        for (int i = 0; i < count; i++)
        {
            float x = i - (EndlessModeCols - 1) * 0.5f - (oddLine ? 0.5f : 0f);
            var color = GetRandomColor(1, 9);
            var type = GetRandomEndlessBallType();
            var ball = CreateBall(new Vector2(x, y), type, color);
            // An anchored ball holds the field by itself and is left to hang.
            if (type != BallType.Anchored)
            {
                FixToTop(ball);
                ball.JoinNearBalls(0.6f);
            }
        }
        oddLine = !oddLine;
        currRowNum++;
    }

    private void FixToTop(Ball ball)
    {
        ball.IsKinematic = true;
        ball.ConnectedWithBase = true;
        staticBalls.Push(ball);
    }

    /// <summary>Rows added since the endless board was built; saved with it.</summary>
    public int CurrRowNum => currRowNum;

    public void SaveBalls() => SaveSystem.SaveBalls(allBalls, currRowNum, Score);

    /// <summary>
    /// Saves the endless game in play as it stands, for the player leaving it: the board is
    /// otherwise saved only with each new row, and a restart would bring back that row's board
    /// and score without the shots made since. A lost game, already saved empty, is left so.
    /// </summary>
    public void SaveOnLeaving()
    {
        if (EndlessMode && Playing)
            SaveBalls();
    }

    /// <summary>
    /// Restores the saved board; game time stays stopped for the reset to restart. Entries that
    /// name no buildable type or no colour are skipped, so a damaged save can lose balls but not
    /// break the start. A save with no ball to restore is no board at all: it is turned down
    /// before it moves the view or sets the score, so the new board is built at the start row.
    /// </summary>
    public bool CreateBallsFromData()
    {
        Time.TimeScale = 0f;
        ComboNum = 0;
        var data = SaveSystem.LoadBalls();
        if (data is null)
            return false;
        if (SavedBoardProblem(data) is string problem)
        {
            Scene.Current?.Log.Warning($"The saved endless board in '{SaveSystem.FilePath}' is not used: {problem}; a new board is built.");
            return false;
        }
        if (!Array.Exists(data.Balls, Restorable))
            return false;
        ResetScore(data.Score);
        Camera?.SetPosFromRow(data.RowNum);
        currRowNum = data.RowNum;
        foreach (var saved in data.Balls)
        {
            if (!Restorable(saved))
                continue;
            var ball = CreateBall(new Vector2(saved.Pos[0], saved.Pos[1]), (BallType)saved.Type, (BallColor)saved.Color);
            if (saved.Anchored)
                FixToTop(ball);
            ball.BallBody?.WakeUp();
        }
        oddLine = NextLineIsOdd();
        return true;
    }

    /// <summary>
    /// The save does not hold which way the next line is shifted; the fixed top row shows it.
    /// The next line must be shifted the other way from that row, or it would sit straight
    /// above it instead of nesting in its gaps.
    /// </summary>
    private bool NextLineIsOdd()
    {
        float evenStart = -(EndlessModeCols - 1) * 0.5f;
        foreach (var ball in staticBalls)
        {
            if (ball.Alive() && ball.Pos.X < evenStart - 0.25f)
                return false;
        }
        return staticBalls.Count > 0 || oddLine;
    }

    /// <summary>
    /// Why a save that reads well cannot be a board this game made, or null. A ball far outside
    /// the arena, or not at a number at all, would fly off with the physics and a row number no
    /// game reaches puts the view where nothing is; such a file is treated as unreadable.
    /// </summary>
    public string? SavedBoardProblem(BallsData data)
    {
        if (data.RowNum < 0 || data.RowNum > MAX_SAVED_ROW_NUM)
            return $"its row number {data.RowNum} is outside 0 to {MAX_SAVED_ROW_NUM}";
        int capacity = (EndlessModeCols + 1) * (int)Math.Ceiling(SAVED_BOARD_DEPTH / ROW_HEIGHT);
        if (data.Balls.Length > capacity)
            return $"it holds {data.Balls.Length} balls, more than the {capacity} the arena can hold";
        // Where the top row will hang once the view has climbed to the saved row.
        float rigY = Camera?.Transform.LocalPosition.Y ?? 0f;
        float top = TopY - rigY + data.RowNum;
        // The walls stand where the view's edges are, a little outside the grid; a whole grid's
        // width from the middle is outside any view the game fits to a portrait screen.
        float halfWidth = EndlessModeCols + 1f;
        for (int i = 0; i < data.Balls.Length; i++)
        {
            if (data.Balls[i] is not { Pos: { Length: >= 2 } pos })
                continue;
            float x = pos[0], y = pos[1];
            if (!float.IsFinite(x) || !float.IsFinite(y))
                return $"ball {i} is at a position that is not a number ({x}, {y})";
            if (Math.Abs(x) > halfWidth || y > top + ROW_HEIGHT + 1f || y < top - SAVED_BOARD_DEPTH)
                return $"ball {i} at ({x}, {y}) is outside the arena";
        }
        return null;
    }

    private bool Restorable([NotNullWhen(true)] BallData? saved) =>
        saved is not null && saved.Pos is { Length: >= 2 } && HasTemplate((BallType)saved.Type) && Enum.IsDefined((BallColor)saved.Color);
}
