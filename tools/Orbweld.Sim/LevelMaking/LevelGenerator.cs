using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Draws a level from a recipe and a seed: the named shape, then the special balls in their
/// places, then the colours in patches, then every ball that hangs from nothing taken away.
/// The same recipe and seed always give the same level.
/// </summary>
public static class LevelGenerator
{
    /// <summary>The field stops well above the launcher, whatever the difficulty asks.</summary>
    private const int LOWEST_FIELD_ROW = 10;

    /// <summary>The types a level gives a colour to, the chameleon among them.</summary>
    private static readonly HashSet<BallType> takes = [.. new Levels().coloredBallTypes];

    /// <summary>
    /// The order matters as well as the content: Colour shuffles a copy of this list, so moving an
    /// entry recolours the levels of existing seeds. Its length caps the number of colours in a
    /// level.
    /// </summary>
    private static readonly BallColor[] palette =
        [BallColor.Red, BallColor.Green, BallColor.Blue, BallColor.Yellow, BallColor.Violet, BallColor.Aqua, BallColor.White, BallColor.Black];

    public static Level Generate(LevelRecipe recipe, int seed, int num)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var random = new GameRandom(seed);
        int rows = recipe.Rows ?? Math.Min(LOWEST_FIELD_ROW, recipe.Teach ? GeneratorTuning.FEWEST_ROWS : GeneratorTuning.Rows(recipe.Difficulty));
        var grid = PatternLibrary.Build(recipe.Pattern, random, rows, recipe.Shifted);
        PlaceWalls(grid, recipe, random);
        PlaceSpecials(grid, recipe, random);
        var colors = Colour(grid, recipe, random);
        CalmChameleons(grid, colors, recipe.Shifted);
        Prune(grid, recipe.Shifted);
        var level = new Level { Num = num, Shifted = recipe.Shifted, ColorGrouping = recipe.Grouping };
        for (int c = 0; c < GridGeometry.COLS; c++)
        {
            for (int r = 0; r < GridGeometry.ROWS; r++)
            {
                level.SetBall(c, r, grid[c, r]);
                level.SetColor(c, r, grid[c, r] == BallType.None ? BallColor.None : colors[c, r]);
            }
        }
        return level;
    }

    /// <summary>
    /// Replaces every wall mark of the pattern, drawing an obstacle type for each cell on its own.
    /// Without obstacles in the recipe the walls become Simple balls, which PlaceSpecials then
    /// counts and may convert.
    /// </summary>
    private static void PlaceWalls(BallType[,] grid, LevelRecipe recipe, GameRandom random)
    {
        var obstacles = recipe.Types.Where(t => TypeRoles.Obstacles.Contains(t)).ToList();
        foreach (var (c, r) in Cells(grid, PatternLibrary.WALL))
            grid[c, r] = obstacles.Count > 0 ? obstacles[random.Range(0, obstacles.Count)] : BallType.Simple;
    }

    private static void PlaceSpecials(BallType[,] grid, LevelRecipe recipe, GameRandom random)
    {
        int balls = Cells(grid, BallType.Simple).Count;
        int perType = recipe.Teach ? 3 : Math.Max(1, (int)MathF.Round(balls * GeneratorTuning.Specials(recipe.Difficulty) / Math.Max(1, recipe.Types.Count)));
        foreach (var type in recipe.Types)
        {
            if (TypeRoles.Ceiling.Contains(type))
                Replace(grid, [BallType.Anchor, BallType.Slider, BallType.FixedDistance], type, recipe.Teach ? 0.5f : 0.34f, random);
            else if (TypeRoles.Rail.Contains(type))
                Replace(grid, [BallType.Slider, BallType.Anchor], type, recipe.Teach ? RailTeachingShare(recipe) : 0.4f, random, sameRow: true);
            else if (TypeRoles.BelowField.Contains(type))
                Below(grid, type, recipe.Teach ? 3 : 2, random, recipe.Rows is null ? LOWEST_FIELD_ROW + 2 : GeneratorTuning.LOWEST_BELOW_FIELD);
            else if (type == BallType.Slider)
                Replace(grid, [BallType.Anchor, BallType.FixedDistance], type, 0.4f, random, sameRow: true);
            else if (TypeRoles.Bottom.Contains(type))
                Scatter(grid, type, perType, random, Bottoms(grid, recipe.Shifted));
            else if (!TypeRoles.Obstacles.Contains(type) || !Cells(grid, type).Any())
                Scatter(grid, type, perType, random, Cells(grid, BallType.Simple));
        }
    }

    /// <summary>Turns a share of the holders of the given kinds into <paramref name="type"/>; at least one. A rail holder stays on row 0's rail.</summary>
    private static void Replace(BallType[,] grid, BallType[] from, BallType type, float share, GameRandom random, bool sameRow = false)
    {
        var cells = from.SelectMany(f => Cells(grid, f)).Where(cell => !sameRow || cell.Row == 0).ToList();
        // Nine matching cells at a share of 0.34 give round(3.06) = 3. If no cell matches, Take
        // yields nothing and the grid stays as it is.
        int count = Math.Max(1, (int)MathF.Round(cells.Count * share));
        Shuffle(cells, random);
        foreach (var (c, r) in cells.Take(count))
            grid[c, r] = type;
    }

    /// <summary>
    /// A teaching level of a rail type shows it alone: every holder on the rail becomes one. The
    /// first levels shipped (drawn with no depth of their own) kept some sliders among them.
    /// </summary>
    private static float RailTeachingShare(LevelRecipe recipe) => recipe.Rows is null ? 0.6f : 1f;

    /// <summary>Places balls in the open below the field, two rows under its lowest ball (no lower than <paramref name="lowestRow"/>), spread across.</summary>
    private static void Below(BallType[,] grid, BallType type, int count, GameRandom random, int lowestRow)
    {
        int lowest = 0;
        for (int c = 0; c < GridGeometry.COLS; c++)
        {
            for (int r = 0; r < GridGeometry.ROWS; r++)
            {
                if (grid[c, r] != BallType.None)
                    lowest = Math.Max(lowest, r);
            }
        }
        int row = Math.Min(lowestRow, lowest + 3);
        for (int k = 0; k < count; k++)
        {
            int col = Math.Clamp((int)((k + 0.5f) * GridGeometry.COLS / count) + random.Range(-1, 2), 0, GridGeometry.COLS - 1);
            if (grid[col, row] == BallType.None)
                grid[col, row] = type;
        }
    }

    private static void Scatter(BallType[,] grid, BallType type, int count, GameRandom random, List<(int Col, int Row)> cells)
    {
        // Only Simple balls may be overwritten, which protects holders and specials placed
        // earlier. With fewer cells than count, all of them change.
        cells = cells.Where(cell => grid[cell.Col, cell.Row] == BallType.Simple).ToList();
        Shuffle(cells, random);
        foreach (var (c, r) in cells.Take(count))
            grid[c, r] = type;
    }

    /// <summary>Balls with no ball under them.</summary>
    private static List<(int Col, int Row)> Bottoms(BallType[,] grid, bool shifted) =>
        Cells(grid, BallType.Simple).Where(cell => !GridGeometry.Neighbours(cell.Col, cell.Row, shifted).Any(n => n.Row > cell.Row && grid[n.Col, n.Row] != BallType.None)).ToList();

    /// <summary>Deals the level's colours in patches grown over touching cells; smaller patches are harder.</summary>
    private static BallColor[,] Colour(BallType[,] grid, LevelRecipe recipe, GameRandom random)
    {
        var colors = new BallColor[GridGeometry.COLS, GridGeometry.ROWS];
        var chosen = palette.ToList();
        Shuffle(chosen, random);
        chosen = chosen.Take(Math.Clamp(recipe.Colors, 1, palette.Length)).ToList();
        float patch = recipe.Teach ? GeneratorTuning.EASIEST_PATCH : GeneratorTuning.Patch(recipe.Difficulty);
        for (int r = 0; r < GridGeometry.ROWS; r++)
        {
            for (int c = 0; c < GridGeometry.COLS; c++)
            {
                if (!takes.Contains(grid[c, r]) || colors[c, r] != BallColor.None)
                    continue;
                var near = GridGeometry.Neighbours(c, r, recipe.Shifted).Select(n => colors[n.Col, n.Row]).Where(k => k != BallColor.None).ToHashSet();
                var fresh = chosen.Where(k => !near.Contains(k)).ToList();
                var color = fresh.Count > 0 ? fresh[random.Range(0, fresh.Count)] : chosen[random.Range(0, chosen.Count)];
                int size = Math.Max(1, (int)MathF.Round(patch + random.Range(-1f, 1f)));
                Grow(grid, colors, (c, r), color, size, recipe.Shifted, random);
            }
        }
        return colors;
    }

    private static void Grow(BallType[,] grid, BallColor[,] colors, (int Col, int Row) start, BallColor color, int size, bool shifted, GameRandom random)
    {
        var frontier = new List<(int Col, int Row)> { start };
        colors[start.Col, start.Row] = color;
        int grown = 1;
        while (grown < size && frontier.Count > 0)
        {
            int pick = random.Range(0, frontier.Count);
            var (col, row) = frontier[pick];
            var open = GridGeometry.Neighbours(col, row, shifted).Where(n => takes.Contains(grid[n.Col, n.Row]) && colors[n.Col, n.Row] == BallColor.None).ToList();
            if (open.Count == 0)
            {
                frontier.RemoveAt(pick);
                continue;
            }
            var next = open[random.Range(0, open.Count)];
            colors[next.Col, next.Row] = color;
            frontier.Add((next.Col, next.Row));
            grown++;
        }
    }

    /// <summary>
    /// A chameleon takes each joined ball's colour in turn and bursts with any two of it, so left
    /// alone it must find no pair. A chameleon beside another or sharing a neighbour with one
    /// becomes a plain ball (two would take the colour of the ball between them together). Then
    /// each ball beside a chameleon gets a colour that none of its own neighbours has and no other
    /// ball beside that chameleon has: its own if it may keep it, else the first such colour of
    /// the level's; one that can get none is taken away. A level whose chameleons are calm
    /// already comes out as it went in.
    /// </summary>
    private static void CalmChameleons(BallType[,] grid, BallColor[,] colors, bool shifted)
    {
        var dealt = new List<BallColor>();
        foreach (var color in colors)
        {
            if (color != BallColor.None && !dealt.Contains(color))
                dealt.Add(color);
        }
        bool colored(int c, int r) => takes.Contains(grid[c, r]) && grid[c, r] != BallType.Chameleon;
        IEnumerable<LevelCell> near(int c, int r) => GridGeometry.Neighbours(c, r, shifted);
        foreach (var (col, row) in Cells(grid, BallType.Chameleon))
        {
            var cell = new LevelCell(col, row);
            if (near(col, row).SelectMany(n => near(n.Col, n.Row).Append(n)).Any(n => n != cell && grid[n.Col, n.Row] == BallType.Chameleon))
                grid[col, row] = BallType.Simple;
        }
        foreach (var chameleon in Cells(grid, BallType.Chameleon))
        {
            foreach (var cell in near(chameleon.Col, chameleon.Row))
            {
                var (c, r) = cell;
                if (!colored(c, r))
                    continue;
                var beside = near(c, r)
                    .SelectMany(n => grid[n.Col, n.Row] == BallType.Chameleon ? near(n.Col, n.Row) : new[] { n })
                    .Where(n => n != cell && colored(n.Col, n.Row))
                    .Select(n => colors[n.Col, n.Row]).ToHashSet();
                if (!beside.Contains(colors[c, r]))
                    continue;
                var free = dealt.Where(k => !beside.Contains(k)).ToList();
                if (free.Count > 0)
                {
                    colors[c, r] = free[0];
                }
                else
                {
                    grid[c, r] = BallType.None;
                    colors[c, r] = BallColor.None;
                }
            }
        }
    }

    /// <summary>Takes away every ball with no path through joining balls to a holder: the board would let it fall at once.</summary>
    private static void Prune(BallType[,] grid, bool shifted)
    {
        var held = new bool[GridGeometry.COLS, GridGeometry.ROWS];
        var stack = new Stack<(int Col, int Row)>();
        for (int c = 0; c < GridGeometry.COLS; c++)
        {
            for (int r = 0; r < GridGeometry.ROWS; r++)
            {
                if (Holds(grid[c, r]))
                {
                    held[c, r] = true;
                    stack.Push((c, r));
                }
            }
        }
        while (stack.Count > 0)
        {
            var (col, row) = stack.Pop();
            foreach (var (c, r) in GridGeometry.Neighbours(col, row, shifted))
            {
                // Cells are marked when pushed, so each enters the stack at most once.
                if (!held[c, r] && grid[c, r] != BallType.None && Joins(grid[c, r]))
                {
                    held[c, r] = true;
                    stack.Push((c, r));
                }
            }
        }
        for (int c = 0; c < GridGeometry.COLS; c++)
        {
            for (int r = 0; r < GridGeometry.ROWS; r++)
            {
                // Balls placed below the field touch no holder by design, so they are exempt.
                if (!held[c, r] && grid[c, r] != BallType.None && !TypeRoles.BelowField.Contains(grid[c, r]))
                    grid[c, r] = BallType.None;
            }
        }
    }

    /// <summary>
    /// The starting points of Prune. A type missing here counts as an ordinary ball, and goes along
    /// with whatever hangs from it unless another holder supports it.
    /// </summary>
    private static bool Holds(BallType type) => type is BallType.Anchor or BallType.Anchored or BallType.Slider or BallType.SliderDistance
        or BallType.FixedDistance or BallType.FixedFreeze or BallType.Attractor;

    private static bool Joins(BallType type) => !TypeRoles.BelowField.Contains(type);

    /// <summary>
    /// Returns a new list, so callers can write to the grid while looping over it. The row by row
    /// order is part of what a seed reproduces, since callers pick by index.
    /// </summary>
    private static List<(int Col, int Row)> Cells(BallType[,] grid, BallType type)
    {
        var cells = new List<(int, int)>();
        for (int r = 0; r < GridGeometry.ROWS; r++)
        {
            for (int c = 0; c < GridGeometry.COLS; c++)
            {
                if (grid[c, r] == type)
                    cells.Add((c, r));
            }
        }
        return cells;
    }

    /// <summary>
    /// Fisher-Yates shuffle: it uses one draw per item after the first, however few items the
    /// caller then takes.
    /// </summary>
    private static void Shuffle<T>(List<T> items, GameRandom random)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
