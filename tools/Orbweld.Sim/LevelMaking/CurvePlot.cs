using System.IO.Compression;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// The difficulty curve as a picture: one thin bar a level, as tall as the share of the human-like
/// bot's games it lost (no bar: every game cleared; full height: none), shaded by pack; a line
/// through each pack's mean; the designed curve's target for each level as a dark tick; the
/// strong bot's share of lost games as dots. Grid lines at 0, 50 and 100 % and every fifth pack.
/// </summary>
public static class CurvePlot
{
    private const int BAR = 2;
    private const int MARGIN = 20;
    private const int HEIGHT = 300;

    private static readonly byte[] background = [250, 250, 247];
    private static readonly byte[] grid = [215, 215, 210];
    private static readonly byte[] barEven = [120, 160, 215];
    private static readonly byte[] barOdd = [90, 130, 190];
    private static readonly byte[] mean = [200, 60, 40];
    private static readonly byte[] strong = [40, 140, 60];
    private static readonly byte[] target = [30, 30, 30];

    public static byte[] Draw(IReadOnlyList<SheetRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        int width = 2 * MARGIN + Math.Max(1, rows.Count) * BAR;
        int height = 2 * MARGIN + HEIGHT;
        var rgb = new byte[width * height * 3];
        void plot(int x, int y, byte[] color)
        {
            if (x < 0 || y < 0 || x >= width || y >= height)
                return;
            Array.Copy(color, 0, rgb, (y * width + x) * 3, 3);
        }
        int yOf(double share) => MARGIN + (int)Math.Round((1 - share) * HEIGHT);

        for (int p = 0; p < rgb.Length; p += 3)
            Array.Copy(background, 0, rgb, p, 3);
        foreach (double share in (double[])[0, 0.5, 1])
        {
            for (int x = MARGIN; x < width - MARGIN; x++)
                plot(x, yOf(share), grid);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            int x0 = MARGIN + i * BAR;
            if ((rows[i].Level - 1) % (5 * Orbweld_Engine.Campaign.LEVELS_PER_PACK) == 0)
            {
                for (int y = MARGIN; y <= MARGIN + HEIGHT; y++)
                    plot(x0, y, grid);
            }
            var color = rows[i].Pack % 2 == 0 ? barEven : barOdd;
            for (int y = yOf(1 - rows[i].HumanPass); y <= yOf(0); y++)
            {
                for (int dx = 0; dx < BAR; dx++)
                    plot(x0 + dx, y, color);
            }
            plot(x0, yOf(1 - rows[i].TargetPass), target);
            plot(x0 + 1, yOf(1 - rows[i].TargetPass), target);
            plot(x0, yOf(1 - rows[i].StrongPass) - 2, strong);
            plot(x0 + 1, yOf(1 - rows[i].StrongPass) - 2, strong);
        }
        foreach (var pack in rows.GroupBy(r => r.Pack))
        {
            int first = rows.ToList().FindIndex(r => r.Pack == pack.Key);
            int y = yOf(1 - pack.Average(r => r.HumanPass));
            for (int x = MARGIN + first * BAR; x < MARGIN + (first + pack.Count()) * BAR; x++)
            {
                plot(x, y, mean);
                plot(x, y + 1, mean);
            }
        }
        using var png = new MemoryStream();
        PngWriter.WriteRgb(png, width, height, rgb, CompressionLevel.Optimal);
        return png.ToArray();
    }
}
