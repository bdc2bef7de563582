/*
 * Runs the camera rig in a headless scene and checks where it rests, how it climbs, shakes and
 * darkens the view. Build makes a host of a given screen size, creates the rig and runs one frame
 * before handing both back. Tests then start an effect and step frames, 60 to the second, so frame
 * counts stand for time. Moves report their end through MoveFinished, which the tests record in a
 * list and unhook in a finally block.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class CameraControllerTests
{
    /// <summary>
    /// The rig is found through the static CameraController.i, which is read only after the first
    /// frame has run.
    /// </summary>
    private static (HeadlessHost Host, CameraController Rig) Build(int width = 720, int height = 1280)
    {
        var host = new HeadlessHost(seed: 3, width: width, height: height);
        host.Scene.Instantiate(CameraRigTemplate.View, Vector3.Zero);
        host.Frame();
        return (host, CameraController.i!);
    }

    /// <summary>
    /// Tall screens rest at -9.7 times height over width. For 1536 by 2048 that would give about
    /// -12.93, yet -14 is expected, as it is for a square screen. The products start with a float,
    /// so no integer division creeps in.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 720, 1280, -9.7f * 1280 / 720 },
        { 1080, 1920, -9.7f * 1920 / 1080 },
        { 1536, 2048, -14f },
        { 1000, 1000, -14f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Camera_rests_farther_back_on_taller_screens(int width, int height, float expectedZ)
    {
        var (_, rig) = Build(width, height);
        Assert.Equal(expectedZ, rig.Cam!.Transform.LocalPosition.Z, 4);
        // A shake returns the camera to OriginalPos, so it must hold the screen's rest depth too.
        Assert.Equal(expectedZ, rig.CameShaker!.OriginalPos.Z, 4);
    }

    [Fact]
    public void A_1080_by_1920_screen_puts_the_camera_at_about_minus_17_24()
    {
        Assert.Equal(-17.24f, CameraShake.RestZ(1080, 1920), 2);
    }

    [Fact]
    public void Two_moves_up_climb_two_rows_and_each_reports_its_end_once()
    {
        var (host, rig) = Build();
        var reports = new List<Vector2>();
        void record(Vector2 p) => reports.Add(p);
        rig.MoveFinished += record;
        try
        {
            rig.MoveUp(1f);
            // The 120 frames are only a limit, twice the length of a one-second move.
            Assert.True(host.RunUntil(() => reports.Count == 1, 120));
            Assert.Equal(1f, rig.Transform.LocalPosition.Y, 5);
            rig.MoveUp(1f);
            Assert.True(host.RunUntil(() => reports.Count == 2, 120));
            // The spare frames would bring out a second report of the same move.
            host.Frames(10);

            Assert.Equal(new Vector3(0f, 2f, 0f), rig.Transform.LocalPosition);
            Assert.Equal([new Vector2(0f, 1f), new Vector2(0f, 2f)], reports);
        }
        finally
        {
            rig.MoveFinished -= record;
        }
    }

    [Fact]
    public void A_move_goes_up_gradually_over_one_second()
    {
        var (host, rig) = Build();
        rig.MoveUp(1f);
        // Half of the 60 frames should give about half a row; a jump to either end falls outside
        // the range.
        host.Frames(30);
        float halfway = rig.Transform.LocalPosition.Y;
        Assert.InRange(halfway, 0.4f, 0.6f);
    }

    /// <summary>Frames into a one-second move, its last ones among them, where a rebuild can come.</summary>
    public static TheoryData<int> MoveFrames => new(new[] { 1, 20 }.Concat(Enumerable.Range(56, 8)));

    [Theory]
    [MemberData(nameof(MoveFrames))]
    public void Reset_during_a_move_ends_it_where_the_rebuilt_game_put_the_rig_and_reports_the_end(int frames)
    {
        var (host, rig) = Build();
        // Starting from row 3 keeps the outcomes apart: the move aims at 4, the reset gives 0 and
        // the rebuilt board gives 5. Only 5 may be the final place and the reported one.
        rig.SetPosFromRow(3);
        var reports = new List<Vector2>();
        void record(Vector2 p) => reports.Add(p);
        rig.MoveFinished += record;
        try
        {
            rig.MoveUp(1f);
            host.Frames(frames);
            // With the longest waits the move may already have ended, which leaves nothing for a
            // reset to interrupt.
            if (reports.Count > 0)
                return;
            rig.ResetPos();
            Assert.Equal(0f, rig.Transform.Position.Y);
            // As a restored endless board does, right after the reset.
            rig.SetPosFromRow(5);
            // Seventy frames outlast a whole move, so one still climbing towards its old target
            // would show by now.
            host.Frames(70);

            Assert.Equal(new Vector3(0f, 5f, 0f), rig.Transform.LocalPosition);
            Assert.Equal([new Vector2(0f, 5f)], reports);
        }
        finally
        {
            rig.MoveFinished -= record;
        }
    }

    [Fact]
    public void Set_pos_from_row_places_the_rig_at_once()
    {
        var (_, rig) = Build();
        rig.SetPosFromRow(12);
        Assert.Equal(new Vector3(0f, 12f, 0f), rig.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_lasts_its_time_and_leaves_the_camera_exactly_at_rest()
    {
        var (host, rig) = Build();
        var rest = rig.CameShaker!.OriginalPos;
        rig.Shake(0.7f, 0.5f);
        host.Frame();
        var shaken = rig.Cam!.Transform.LocalPosition;
        Assert.NotEqual(rest, shaken);
        // The shake's first argument bounds the distance from rest; the small extra allows for
        // float rounding.
        Assert.True(Vector3.Distance(rest, shaken) <= 0.7f + 1e-5f);

        // 0.5 s at 60 frames per second is 30 frames; the 31st finds no time left.
        host.Frames(30);
        Assert.Equal(rest, rig.Cam.Transform.LocalPosition);
        Assert.Equal(0f, rig.CameShaker.shakeDuration);
    }

    [Fact]
    public void Shadow_fades_in_to_half_black_and_fades_out_to_inactive()
    {
        var (host, rig) = Build();
        var shadow = rig.Shadow!;
        Assert.False(shadow.SceneObject.ActiveSelf);

        rig.ShowShadow();
        Assert.True(shadow.SceneObject.ActiveSelf);
        Assert.Equal(0f, shadow.Color.A);
        // Five frames catch the fade part way, and the ten after them bring it to 15 frames, a
        // quarter of a second, where alpha must be exactly 0.5.
        host.Frames(5);
        Assert.InRange(shadow.Color.A, 0.1f, 0.4f);
        host.Frames(10);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), shadow.Color);

        rig.HideShadow();
        host.Frames(15);
        Assert.False(shadow.SceneObject.ActiveSelf);
    }
}
