using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Balls
{
    /// <summary>
    /// Builds a level in row order. Each new ball joins the touching balls made before it, so
    /// the joint graph comes out as the grid's. Game time stands still while the field is built.
    /// </summary>
    public void CreateBallsFromLevelProfile(Level profile)
    {
        haveHolderBalls = false;
        HolderBallsCount = 0;
        oddLine = false;
        if (profile.RepulsorFloor && RepulsorFloor is not null)
        {
            RepulsorFloor.SetActive(true);
            var p = RepulsorFloor.Transform.Position;
            RepulsorFloor.Transform.Position = new Vector3(0f, GetPos(0, 0).Y, p.Z);
        }
        tempColorsArray = new BallColor[Level.MAX_COLS, Level.MAX_ROWS];
        Time.TimeScale = 0f;
        ComboNum = 0;
        if (Levels?.Holds(profile) ?? true)
            GameData.SetCurrentLevelPack(profile.Num);

        var colorSet = LevelColorSet(profile);
        var coloredTypes = Levels!.coloredBallTypes;
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            bool railMade = false;
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                var type = profile.GetBall(col, row);
                if (type == BallType.None)
                    continue;
                var color = coloredTypes.Contains(type) ? CellColor(profile, col, row, colorSet) : BallColor.None;
                var pos = profile.Shifted ? GetShiftedPos(col, row) : GetPos(col, row);
                var ball = CreateBall(pos, type, color);
                if (ball.DrawBack)
                    CreateBrokenWall(pos);
                if (!railMade && (type == BallType.Slider || type == BallType.SliderDistance) && SliderTemplate is not null)
                {
                    // The row's y on the board, not the ball's world y, which already holds the board's.
                    var board = Transform.Position;
                    sliders.Push(Scene.Instantiate(SliderTemplate, new Vector3(board.X, board.Y + pos.Y, board.Z), Transform));
                    railMade = true;
                }
            }
            oddLine = !oddLine;
        }
        gun!.Moves = profile.Shots > 0 ? profile.Shots : CalcMoves(new List<Ball>(ColoredBalls));
        Time.TimeScale = 1f;
    }

    /// <summary>The colours of the cells that hold both a ball and a colour, in row order, each once.</summary>
    private static List<BallColor> LevelColorSet(Level profile)
    {
        var set = new List<BallColor>();
        if (profile.ColorGrouping == ColorGrouping.None)
            return set;
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                var color = profile.GetColor(col, row);
                if (color != BallColor.None && profile.GetBall(col, row) != BallType.None && !set.Contains(color))
                    set.Add(color);
            }
        }
        return set;
    }

    /// <summary>
    /// A grouped level draws its colours from the level's set. A profile whose set is empty has
    /// nothing to draw from; its cells keep their stored colours rather than failing the build.
    /// </summary>
    private BallColor CellColor(Level profile, int col, int row, List<BallColor> colorSet)
    {
        if (profile.ColorGrouping == ColorGrouping.None || colorSet.Count == 0)
            return profile.GetColor(col, row);
        return profile.ColorGrouping == ColorGrouping.NoChain
            ? GetNoRepeatedColor(col, row, colorSet)
            : colorSet[Random.Range(0, colorSet.Count)];
    }

    /// <summary>
    /// The level's shots: one per colour group, rounded up to a multiple of 7 with 7 to spare, at
    /// least 14. A ball that cannot chain with itself (one fixed to the top) is taken off the list
    /// in any case, so the count always ends.
    /// </summary>
    public int CalcMoves(List<Ball> balls)
    {
        int groups = 0;
        while (balls.Count > 0)
        {
            var ball = balls[0];
            var chain = ball.GetBallsChain();
            foreach (var member in chain)
                balls.Remove(member);
            balls.Remove(ball);
            if (ball.BallColor != BallColor.None)
                groups++;
        }
        return Math.Max(groups / 7 * 7 + 7, 14);
    }

    public Ball CreateBall(Vector2 pos, BallType ballType, BallColor ballColor)
    {
        var template = TemplateOf(ballType);
        var sceneObject = Scene.Instantiate(template, Transform.Position + new Vector3(pos, 0f), Transform);
        var ball = BallOf(sceneObject, template);
        ball.Init(false, GameData.BallStyle, ballColor);
        AddBall(ball);
        return ball;
    }

    public void AddBall(Ball ball)
    {
        allBalls.Add(ball);
        if (ball.Colored)
            ColoredBalls.Add(ball);
        if (ball.IsHolder)
        {
            haveHolderBalls = true;
            HolderBallsCount++;
        }
    }

    /// <summary>A plain waiting ball in the launcher's row; launcher balls are not on the board's lists.</summary>
    public Ball CreateBallGun(Vector2 pos, BallColor ballColor)
    {
        var template = TemplateOf(BallType.Simple);
        var launcher = gun!.Transform.Position;
        var sceneObject = Scene.Instantiate(template, launcher + new Vector3(pos, 0f), gun.BallsForShot);
        var ball = BallOf(sceneObject, template);
        ball.Init(true, GameData.BallStyle, ballColor);
        return ball;
    }

    /// <summary>A launcher ball of any type at a world point.</summary>
    public Ball CreateBallGun(Vector2 pos, BallColor ballColor, BallType ballType)
    {
        var template = TemplateOf(ballType);
        var sceneObject = Scene.Instantiate(template, new Vector3(pos, gun!.Transform.Position.Z), gun.BallsForShot);
        var ball = BallOf(sceneObject, template);
        ball.Init(true, GameData.BallStyle, ballColor);
        return ball;
    }

    public Ball ConvertBall(Ball ball, BallType ballType)
    {
        var pos = ball.Pos;
        var color = ball.BallColor;
        Scene.Destroy(ball.SceneObject);
        return CreateBallGun(pos, color, ballType);
    }

    /// <summary>Holes in the back wall are capped; beyond the cap a blast leaves none.</summary>
    public void CreateBrokenWall(Vector2 pos)
    {
        if (BrokenWallsCount >= BrokenWallsMaxCount || BackTemplate is null)
            return;
        var board = Transform.Position;
        Scene.Instantiate(BackTemplate, new Vector3(board.X + pos.X, board.Y + pos.Y, board.Z + 0.5f), Transform).GetComponent<BrokenWall>()?.Attach(this);
    }

    private Template TemplateOf(BallType ballType) =>
        ballTemplates.TryGetValue(ballType, out var template) && template is not null
            ? template
            : throw new ArgumentException($"the board has no ball template for type {ballType}", nameof(ballType));

    /// <summary>Every ball is made here, and learns here which board it belongs to.</summary>
    private Ball BallOf(SceneObject sceneObject, Template template)
    {
        var ball = sceneObject.GetComponent<Ball>() ?? throw new InvalidOperationException($"{template} carries no ball");
        ball.Board = this;
        return ball;
    }
}
