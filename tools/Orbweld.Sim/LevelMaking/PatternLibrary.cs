using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The named shapes levels are drawn from. A shape is a grid of cells: <see cref="BallType.Simple"/>
/// where a ball goes that the generator colours or turns special, holders where the field hangs,
/// and <see cref="WALL"/> where a pattern wants an obstacle. Every shape is drawn from the seed's
/// random source, so the same seed draws the same shape.
/// </summary>
public static class PatternLibrary
{
    public const string ROWS_UNDER_ANCHORS = "rows";
    public const string HANGING_CLUSTERS = "clusters";
    public const string PENDULUMS = "pendulums";
    public const string SLIDER_RAILS = "rails";
    public const string OBSTACLE_WALLS = "walls";
    public const string SYMMETRIC_FIGURE = "figure";
    public const string SPIRAL = "spiral";
    public const string LETTERS = "letters";

    // Shapes that hold still until shot: hexagonally packed, hung from wide bars of holders, with no
    // thin stroke or single-holder neck to fold or swing. The shapes above draw the levels shipped
    // before these; they stay so those levels are drawn again from their recipes.
    public const string CEILING = "ceiling";
    public const string DROPS = "drops";
    public const string STALACTITES = "stalactites";
    public const string EMBLEM = "emblem";

    /// <summary>Stands for an obstacle until the generator knows which obstacles the level holds.</summary>
    public const BallType WALL = BallType.Rust;

    private const int COLS = GridGeometry.COLS;

    public static readonly string[] Names = [ROWS_UNDER_ANCHORS, HANGING_CLUSTERS, PENDULUMS, SLIDER_RAILS, OBSTACLE_WALLS, SYMMETRIC_FIGURE, SPIRAL, LETTERS, CEILING, DROPS, STALACTITES, EMBLEM];

    /// <summary>The figure shapes read only on the square grid.</summary>
    public static bool NeedsSquareGrid(string name) => name is SYMMETRIC_FIGURE or SPIRAL or LETTERS;

    public static BallType[,] Build(string name, GameRandom random, int rows, bool shifted)
    {
        ArgumentNullException.ThrowIfNull(random);
        var grid = new BallType[COLS, GridGeometry.ROWS];
        switch (name)
        {
            case ROWS_UNDER_ANCHORS:
                Rows(grid, random, rows);
                break;
            case HANGING_CLUSTERS:
                Clusters(grid, random, rows, BallType.Anchor);
                break;
            case PENDULUMS:
                Clusters(grid, random, Math.Min(rows, 5), BallType.FixedDistance);
                break;
            case SLIDER_RAILS:
                Rails(grid, random, rows);
                break;
            case OBSTACLE_WALLS:
                Walls(grid, random, Math.Max(rows, 4));
                break;
            case SYMMETRIC_FIGURE:
                Figure(grid, random, rows, shifted);
                break;
            case SPIRAL:
                Spiral(grid, random, Math.Max(rows, 5));
                break;
            case LETTERS:
                Letters(grid, random);
                break;
            case CEILING:
                Ceiling(grid, random, rows);
                break;
            case DROPS:
                Drops(grid, random, rows);
                break;
            case STALACTITES:
                Stalactites(grid, random, rows);
                break;
            case EMBLEM:
                Emblem(grid, random, rows);
                break;
            default:
                throw new ArgumentException($"no pattern is called '{name}'; the patterns are {string.Join(", ", Names)}", nameof(name));
        }
        return grid;
    }

    /// <summary>A ceiling of anchors over full rows, the last row ragged.</summary>
    private static void Rows(BallType[,] grid, GameRandom random, int rows)
    {
        int width = random.Range(9, COLS + 1);
        int left = random.Range(0, COLS - width + 1);
        for (int c = left; c < left + width; c++)
        {
            grid[c, 0] = BallType.Anchor;
            for (int r = 1; r <= rows; r++)
            {
                if (r < rows || random.Value < 0.6f)
                    grid[c, r] = BallType.Simple;
            }
        }
    }

    /// <summary>Two to four holders, each with a rounded cluster under it, so cutting a neck brings a cluster down.</summary>
    private static void Clusters(BallType[,] grid, GameRandom random, int rows, BallType holder)
    {
        int count = random.Range(2, 5);
        float spacing = COLS / (float)count;
        for (int k = 0; k < count; k++)
        {
            int centre = Math.Clamp((int)(spacing * (k + 0.5f)) + random.Range(-1, 2), 0, COLS - 1);
            grid[centre, 0] = holder;
            int widest = Math.Max(1, (int)(spacing / 2f));
            for (int r = 1; r <= rows; r++)
            {
                // Widens from the neck to the middle, then closes again: a drop.
                float t = (float)r / rows;
                int half = (int)MathF.Round(widest * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.2f)));
                for (int c = centre - half; c <= centre + half; c++)
                {
                    if (c >= 0 && c < COLS)
                        grid[c, r] = BallType.Simple;
                }
            }
        }
    }

    /// <summary>Sliders on the top row's rail carrying a block between them.</summary>
    private static void Rails(BallType[,] grid, GameRandom random, int rows)
    {
        int left = random.Range(1, 4);
        int right = COLS - 1 - random.Range(1, 4);
        grid[left, 0] = BallType.Slider;
        grid[right, 0] = BallType.Slider;
        if (random.Value < 0.5f)
            grid[(left + right) / 2, 0] = BallType.Slider;
        for (int r = 1; r <= rows; r++)
        {
            int shrink = r > rows / 2 ? random.Range(0, 2) : 0;
            for (int c = left - 1 + shrink; c <= right + 1 - shrink; c++)
            {
                if (c >= 0 && c < COLS)
                    grid[c, r] = BallType.Simple;
            }
        }
    }

    /// <summary>Rows under anchors with a broken wall of obstacles across the middle: the gaps are the way in.</summary>
    private static void Walls(BallType[,] grid, GameRandom random, int rows)
    {
        Rows(grid, random, rows);
        int wall = Math.Max(2, rows / 2 + random.Range(0, 2));
        for (int c = 0; c < COLS; c++)
        {
            if (grid[c, wall] == BallType.Simple && random.Value < 0.65f)
                grid[c, wall] = WALL;
        }
    }

    /// <summary>A figure mirrored about the middle, grown from a few anchors.</summary>
    private static void Figure(BallType[,] grid, GameRandom random, int rows, bool shifted)
    {
        int half = COLS / 2;
        int holders = random.Range(1, 4);
        var frontier = new List<(int Col, int Row)>();
        for (int k = 0; k < holders; k++)
        {
            int c = random.Range(0, half);
            grid[c, 0] = BallType.Anchor;
            frontier.Add((c, 0));
        }
        int target = (int)(half * rows * random.Range(0.55f, 0.8f));
        int grown = 0;
        while (grown < target && frontier.Count > 0)
        {
            int pick = random.Range(0, frontier.Count);
            var (col, row) = frontier[pick];
            var open = GridGeometry.Neighbours(col, row, shifted).Where(n => n.Col < half && n.Row >= 1 && n.Row <= rows && grid[n.Col, n.Row] == BallType.None).ToList();
            if (open.Count == 0)
            {
                frontier.RemoveAt(pick);
                continue;
            }
            var next = open[random.Range(0, open.Count)];
            grid[next.Col, next.Row] = BallType.Simple;
            frontier.Add((next.Col, next.Row));
            grown++;
        }
        for (int c = 0; c < half; c++)
        {
            for (int r = 0; r <= rows; r++)
                grid[COLS - 1 - c, r] = grid[c, r];
        }
    }

    /// <summary>A square spiral two cells between turns, its outer top edge a ceiling of anchors.</summary>
    private static void Spiral(BallType[,] grid, GameRandom random, int rows)
    {
        int left = random.Range(0, 2);
        int right = COLS - 1 - random.Range(0, 2);
        int top = 0;
        int bottom = rows;
        for (int c = left; c <= right; c++)
            grid[c, 0] = BallType.Anchor;
        int col = right;
        int row = 0;
        // Walk round: down, left, up, right, each side two shorter than the last pass.
        (int dc, int dr)[] turns = [(0, 1), (-1, 0), (0, -1), (1, 0)];
        int side = 0;
        int lo = left, hi = right, up = top + 2, down = bottom;
        while (lo <= hi && up <= down)
        {
            var (dc, dr) = turns[side % 4];
            int steps = dr != 0 ? (dr > 0 ? down - row : row - up) : (dc < 0 ? col - lo : hi - col);
            if (steps <= 0)
                break;
            for (int s = 0; s < steps; s++)
            {
                col += dc;
                row += dr;
                if (grid[col, row] == BallType.None)
                    grid[col, row] = BallType.Simple;
            }
            switch (side % 4)
            {
                case 0:
                    hi -= 2;
                    break;
                case 1:
                    down -= 2;
                    break;
                case 2:
                    lo += 2;
                    break;
                default:
                    up += 2;
                    break;
            }
            side++;
        }
    }

    /// <summary>Two letters side by side, each hanging from anchors over its top strokes.</summary>
    private static void Letters(BallType[,] grid, GameRandom random)
    {
        var letters = LetterShapes.All.Keys.ToArray();
        int offset = random.Range(0, 2);
        for (int k = 0; k < 2; k++)
        {
            var shape = LetterShapes.All[letters[random.Range(0, letters.Length)]];
            int left = offset + k * (LetterShapes.WIDTH + 1);
            for (int r = 0; r < LetterShapes.HEIGHT; r++)
            {
                for (int c = 0; c < LetterShapes.WIDTH; c++)
                {
                    if (shape[r][c] != '#')
                        continue;
                    grid[left + c, r + 1] = BallType.Simple;
                    if (r == 0)
                        grid[left + c, 0] = BallType.Anchor;
                }
            }
        }
    }

    /// <summary>A ceiling of anchors as wide as the field over full rows, the bottom edge curved (flat, arch, vee, wave or slope).</summary>
    private static void Ceiling(BallType[,] grid, GameRandom random, int rows)
    {
        int width = random.Range(9, COLS + 1);
        int left = random.Range(0, COLS - width + 1);
        int shape = random.Range(0, 5);
        int reach = Math.Max(1, rows / 4);
        for (int c = left; c < left + width; c++)
        {
            float t = width == 1 ? 0f : (c - left) / (float)(width - 1);
            float bend = shape switch
            {
                1 => MathF.Sin(MathF.PI * t),
                2 => -MathF.Sin(MathF.PI * t),
                3 => MathF.Sin(2f * MathF.PI * t),
                4 => t - 0.5f,
                _ => 0f,
            };
            int depth = Math.Clamp(rows + (int)MathF.Round(reach * bend), 2, GeneratorTuning.LOWEST_ROW);
            grid[c, 0] = BallType.Anchor;
            for (int r = 1; r <= depth; r++)
                grid[c, r] = BallType.Simple;
        }
    }

    /// <summary>Two or three drops, each hung from a bar of three or four anchors and widening under it, so none swings on a neck.</summary>
    private static void Drops(BallType[,] grid, GameRandom random, int rows)
    {
        int count = random.Range(2, 4);
        int span = COLS / count;
        for (int k = 0; k < count; k++)
        {
            int left = k * span;
            int bar = Math.Min(span - 1, random.Range(3, 5));
            int barLeft = left + (span - bar) / 2;
            int depth = Math.Max(3, rows - random.Range(0, 3));
            for (int c = barLeft; c < barLeft + bar; c++)
                grid[c, 0] = BallType.Anchor;
            for (int r = 1; r <= depth; r++)
            {
                // Widens by a ball a side down to the middle, then narrows back to the bar's width.
                int grow = Math.Min(r, depth - r + 1);
                int from = Math.Max(left, barLeft - grow / 2);
                int to = Math.Min(left + span - 2, barLeft + bar - 1 + grow / 2);
                for (int c = from; c <= to; c++)
                    grid[c, r] = BallType.Simple;
            }
        }
    }

    /// <summary>Blocks two to four balls wide, each under its own bar of anchors, hanging to different depths with a gap between.</summary>
    private static void Stalactites(BallType[,] grid, GameRandom random, int rows)
    {
        int c = random.Range(0, 2);
        while (c < COLS - 1)
        {
            int width = Math.Min(COLS - c, random.Range(2, 5));
            int depth = Math.Clamp(rows + random.Range(-2, 3), 2, GeneratorTuning.LOWEST_ROW);
            for (int col = c; col < c + width; col++)
            {
                grid[col, 0] = BallType.Anchor;
                for (int r = 1; r <= depth; r++)
                    grid[col, r] = BallType.Simple;
            }
            c += width + 1;
        }
    }

    /// <summary>A shape mirrored about the middle, row by row, hung from a ceiling over its whole top row; a few single holes inside it.</summary>
    private static void Emblem(BallType[,] grid, GameRandom random, int rows)
    {
        int half = COLS / 2;
        int widest = random.Range(3, half + 1);
        int narrowest = random.Range(2, widest + 1);
        bool widening = random.Value < 0.5f;
        for (int r = 0; r <= rows; r++)
        {
            float t = rows == 0 ? 0f : r / (float)rows;
            float shape = widening ? MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.3f)) : 1f - 0.6f * MathF.Sin(MathF.PI * t);
            int w = Math.Clamp((int)MathF.Round(narrowest + (widest - narrowest) * shape), 2, half);
            for (int c = half - w; c < half + w; c++)
                grid[c, r] = r == 0 ? BallType.Anchor : BallType.Simple;
        }
        // A hole has six joined neighbours round it, so it keeps its shape.
        int holes = random.Range(0, 3);
        for (int k = 0; k < holes; k++)
        {
            int r = random.Range(2, Math.Max(3, rows - 1));
            int c = random.Range(2, half);
            bool inside = grid[c - 1, r] == BallType.Simple && grid[c + 1, r] == BallType.Simple && grid[c, r - 1] == BallType.Simple && grid[c, r + 1] == BallType.Simple;
            if (inside)
            {
                grid[c, r] = BallType.None;
                grid[COLS - 1 - c, r] = BallType.None;
            }
        }
    }
}
