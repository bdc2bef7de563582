/*
 * Checks how a WaterWave surface is laid out, disturbed and drawn. Surface instantiates the
 * template on a headless host and runs one frame, after which the columns, their lookup by whole x
 * and the line are ready. The tests then drive the wave by calling UpdateWave, Splash or
 * SetLineColor themselves and read the columns back. xUnit builds a new instance of the class for
 * each test, so the host is fresh every time.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class WaterWaveTests
{
    private readonly HeadlessHost host = new(5);

    private WaterWave Surface(Vector3 at)
    {
        var wave = host.Scene.Instantiate(WaterSurfaceTemplate.Surface, at).GetComponent<WaterWave>()!;
        // Start-up needs this frame. It leaves the heights at zero, so a test's first UpdateWave
        // call is the wave's first step.
        host.Frame();
        return wave;
    }

    [Fact]
    public void Nine_columns_between_the_markers_sit_one_unit_apart_and_are_keyed_by_whole_x()
    {
        var wave = Surface(Vector3.Zero);

        Assert.Equal(Enumerable.Range(-4, 9).Select(x => (float)x), wave.Columns.Select(c => c.PosX));
        Assert.Equal(Enumerable.Range(0, 9), wave.Columns.Select(c => c.Num));
        Assert.Equal(Enumerable.Range(-4, 9), wave.ColumnsByX.Keys.Order());
        Assert.All(wave.ColumnsByX, kv => Assert.Equal(kv.Key, kv.Value.IntPos));
    }

    [Fact]
    public void Start_splashes_the_middle_and_white_lines_the_surface()
    {
        var wave = Surface(Vector3.Zero);

        Assert.Equal(0.5f, wave.Columns[4].Speed);
        Assert.All(wave.Columns.Where(c => c.Num != 4), c => Assert.Equal(0f, c.Speed));
        Assert.All(wave.Columns, c => Assert.Equal(0f, c.Height));
        Assert.Equal(Color.White, wave.line!.StartColor);
        Assert.Equal(Color.White, wave.line.EndColor);
    }

    [Fact]
    public void The_first_step_lifts_the_middle_and_the_next_moves_its_neighbours_alike()
    {
        var wave = Surface(Vector3.Zero);

        wave.UpdateWave();
        // 0.4875 is 0.975 of the starting speed 0.5. The neighbours still read zero because the
        // lift reaches them a step later.
        Assert.Equal(0.4875f, wave.Columns[4].Height, 5);
        Assert.All(wave.Columns.Where(c => c.Num != 4), c => Assert.Equal(0f, c.Height));

        wave.UpdateWave();
        Assert.True(wave.Columns[3].Height > 0f);
        Assert.Equal(wave.Columns[3].Height, wave.Columns[5].Height, 6);
        // After two steps the disturbance has not yet travelled the four columns to the end.
        Assert.Equal(0f, wave.Columns[0].Height);
    }

    [Fact]
    public void A_disturbance_spreads_to_the_ends_and_dies_out()
    {
        var wave = Surface(Vector3.Zero);
        float endPeak = 0f;

        for (int step = 0; step < 3000; step++)
        {
            wave.UpdateWave();
            endPeak = Math.Max(endPeak, Math.Abs(wave.Columns[0].Height));
        }

        Assert.True(endPeak > 0.01f, "the wave should reach the end of the surface");
        Assert.All(wave.Columns, c => Assert.True(Math.Abs(c.Height) < 1e-3f && Math.Abs(c.Speed) < 1e-3f));
    }

    [Fact]
    public void Line_points_are_the_column_surface_lifted_by_delta_y_and_moved_by_the_object()
    {
        var at = new Vector3(0f, 2f, 1f);
        var wave = Surface(at);
        wave.DeltaY = 0.5f;

        wave.UpdateWave();

        for (int i = 0; i < 9; i++)
        {
            var c = wave.Columns[i];
            Assert.Equal(new Vector2(c.PosX, c.Height + 0.5f), wave.points2D[i]);
            // The column gives x and height in the surface's own space; the line holds world
            // points, so the object's position is added.
            Assert.Equal(new Vector3(c.PosX, c.Height + 0.5f, 0f) + at, wave.line!.GetPosition(i));
        }
    }

    [Theory]
    [InlineData(2f, 9f, -5f)]
    [InlineData(-3.7f, -9f, 5f)]
    [InlineData(0.2f, 1.5f, -1.5f)]
    public void A_strike_at_a_whole_x_sets_that_column_speed_clamped_to_five(float x, float speed, float expected)
    {
        var wave = Surface(Vector3.Zero);

        wave.Splash(x, speed);

        // The cast drops the fraction towards zero, so -3.7 strikes column -3, not -4. The speed
        // changes sign and is then limited: 9 gives -5, while 1.5 gives -1.5.
        var struck = wave.ColumnsByX[(int)x].Num;
        Assert.Equal(expected, wave.Columns[struck].Speed);
    }

    [Fact]
    public void Colouring_the_line_splashes_again()
    {
        var wave = Surface(Vector3.Zero);
        wave.UpdateWave();

        wave.SetLineColor(Color.Blue);

        Assert.Equal(Color.Blue, wave.line!.StartColor);
        Assert.Equal(Color.Blue, wave.line.EndColor);
        Assert.Equal(0.5f, wave.Columns[4].Speed);
    }
}
