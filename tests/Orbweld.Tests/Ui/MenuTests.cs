/*
 * Steps Menu components through a headless scene at 60 frames a second and checks their events,
 * scale, backdrop and answers to Show and Hide. Probe builds one panel and records its events in
 * the order they are raised, so a test can compare the whole history as a list. A default
 * transition lasts half a second, or 30 frames, and the tests run 31 to be past its end. The last
 * two tests put UIManager and Panels in charge of the menus instead of calling them directly.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The panels' life: shown, opening, shown, closing, hidden; the back key; the change of screen through black.</summary>
public sealed class MenuTests
{
    private const float FRAME = 1f / 60f;

    private sealed class Probe
    {
        /// <summary>
        /// The object is created inactive, so all the settings are in place before a test first
        /// shows the panel.
        /// </summary>
        public Probe(HeadlessHost host, string name, bool animate = true, bool fade = false, float duration = 0.5f)
        {
            var sceneObject = host.Scene.CreateObject(name, active: false);
            Menu = sceneObject.AddComponent<Menu>();
            Menu.Panel = host.Scene.CreateObject("Panel", sceneObject.Transform);
            Menu.Animate = animate;
            Menu.FadeToBlack = fade;
            Menu.ShowDuration = Menu.HideDuration = duration;
            if (fade)
                Backdrop = sceneObject.AddComponent<UISprite>();
            Menu.ShowStarted += () => Events.Add("ShowStarted");
            Menu.ShowCompleted += () => Events.Add("ShowCompleted");
            Menu.HideStarted += () => Events.Add("HideStarted");
            Menu.HideCompleted += () => Events.Add("HideCompleted");
            Menu.BackPressed += () => Events.Add("BackPressed");
        }

        public Menu Menu { get; }

        /// <summary>
        /// Null unless the probe was made with fade. It sits on the menu's own object, not on the
        /// Panel child that Scale reads.
        /// </summary>
        public UISprite? Backdrop { get; }

        public List<string> Events { get; } = [];

        /// <summary>
        /// One when the content is fully open, zero when it is closed.
        /// </summary>
        public Vector3 Scale => Menu.Panel!.Transform.LocalScale;
    }

    /// <summary>
    /// Runs one frame first, so that panels are added to a scene that is already running.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(1, FRAME);
        host.Frame();
        return host;
    }

    [Fact]
    public void A_panel_opens_and_closes_through_its_four_moments_and_refuses_calls_in_between()
    {
        var host = Host();
        var probe = new Probe(host, "A");

        Assert.True(probe.Menu.Show());
        // Show and Hide return whether the call was taken. During a transition both refuse, and a
        // refused call raises no event, as the list below shows.
        Assert.False(probe.Menu.Show());
        Assert.False(probe.Menu.Hide());
        Assert.Equal(["ShowStarted"], probe.Events);
        host.Frames(31);
        Assert.Equal(["ShowStarted", "ShowCompleted"], probe.Events);
        Assert.Equal(Vector3.One, probe.Scale);
        Assert.False(probe.Menu.Show());

        Assert.True(probe.Menu.Hide());
        Assert.False(probe.Menu.Show());
        host.Frames(31);
        Assert.Equal(["ShowStarted", "ShowCompleted", "HideStarted", "HideCompleted"], probe.Events);
        Assert.False(probe.Menu.Active);
        Assert.Equal(Vector3.Zero, probe.Scale);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void Without_animation_the_content_is_full_size_at_show_and_gone_at_hide_while_the_object_waits()
    {
        var host = Host();
        var probe = new Probe(host, "A", animate: false);
        probe.Menu.Show();
        Assert.Equal(Vector3.One, probe.Scale);
        // The opening has to finish first, since a Hide during it would be refused.
        host.Frames(31);
        probe.Menu.Hide();
        Assert.Equal(Vector3.Zero, probe.Scale);
        // Only the content goes at once; the object stays active until the hide duration has run
        // out.
        Assert.True(probe.Menu.Active);
        host.Frames(31);
        Assert.False(probe.Menu.Active);
    }

    [Fact]
    public void A_fading_backdrop_with_no_duration_is_opaque_in_the_first_frame_and_a_timed_one_ends_exactly_opaque()
    {
        var host = Host();
        var instant = new Probe(host, "Instant", fade: true, duration: 0f);
        instant.Menu.Show();
        // No frame has run since Show, so Show itself must have set the alpha.
        Assert.Equal(1f, instant.Backdrop!.Alpha);

        var timed = new Probe(host, "Timed", fade: true);
        timed.Menu.Show();
        Assert.InRange(timed.Backdrop!.Alpha, 0f, 0.05f);
        host.Frames(5);
        float early = timed.Backdrop.Alpha;
        // Five frames are 0.083 s of the 0.5 s fade. The wide range asks only that the fade is
        // under way, not that it follows a certain curve.
        Assert.InRange(early, 0.05f, 0.99f);
        host.Frames(40);
        Assert.Equal(1f, timed.Backdrop.Alpha);
    }

    [Fact]
    public void Switching_a_panel_off_mid_opening_drops_its_transition_so_it_raises_nothing_late_and_shows_again()
    {
        var host = Host();
        var probe = new Probe(host, "A");
        probe.Menu.Show();
        host.Frames(10);
        // Goes round Hide, so no closing transition runs and no hide event is raised.
        probe.Menu.Active = false;
        Assert.False(probe.Menu.IsInProcess);
        // About 20 frames of the opening were left, so a transition still alive would raise
        // ShowCompleted within these 40.
        host.Frames(40);
        Assert.Equal(["ShowStarted"], probe.Events);

        Assert.True(probe.Menu.Show());
        host.Frames(31);
        Assert.Equal(["ShowStarted", "ShowStarted", "ShowCompleted"], probe.Events);
    }

    /// <summary>
    /// A panel that has run before takes part in the very frame it is opened again, so only the
    /// opening frame's own guard keeps the press that opened it from closing it too.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void One_back_press_reaches_every_active_panel_but_not_one_that_it_opened(bool ranBefore, bool switchedOn)
    {
        var host = Host();
        var display = new Probe(host, "Display");
        var pause = new Probe(host, "Pause");
        var later = new Probe(host, "Later");
        if (ranBefore)
        {
            // One full opening and closing makes this a panel that has run before; its events are
            // then cleared so that only the back press counts.
            later.Menu.Show();
            host.Frames(31);
            later.Menu.Hide();
            host.Frames(31);
            later.Events.Clear();
        }
        display.Menu.Show();
        pause.Menu.Show();
        host.Frames(31);
        // Opens the third panel from inside the handling of the press, in the same frame.
        pause.Menu.BackPressed += () =>
        {
            if (switchedOn)
                later.Menu.Active = true;
            else
                later.Menu.Show();
        };

        host.PressBack();
        host.Frame();

        Assert.Contains("BackPressed", display.Events);
        Assert.Contains("BackPressed", pause.Events);
        Assert.True(later.Menu.Active);
        Assert.DoesNotContain("BackPressed", later.Events);
    }

    [Fact]
    public void A_change_of_screen_goes_black_in_about_two_thirds_of_a_second_swaps_the_panels_together_and_clears()
    {
        var host = Host();
        var ui = host.Scene.CreateObject("UI").AddComponent<UIManager>();
        ui.Black = host.Scene.CreateObject("Black", ui.Transform, active: false).AddComponent<UISprite>();
        var from = new Probe(host, "From");
        var to = new Probe(host, "To");
        from.Menu.Show();
        host.Frames(31);
        // -1 means not yet raised. As the wait below ends only once showFrame is set, a hide that
        // never started would fail the comparison of the two.
        int hideFrame = -1, showFrame = -1;
        from.Menu.HideStarted += () => hideFrame = host.Scene.Time.FrameCount;
        to.Menu.ShowStarted += () => showFrame = host.Scene.Time.FrameCount;

        ui.ShowPanel(from.Menu, to.Menu);
        double start = host.Scene.Time.Elapsed;
        Assert.True(host.RunUntil(() => showFrame >= 0, 120));
        double toBlack = host.Scene.Time.Elapsed - start;
        // Two thirds of a second is 40 frames; the range leaves about three frames on either side.
        Assert.InRange(toBlack, 0.62, 0.72);
        Assert.Equal(hideFrame, showFrame);
        // Read in the frame of the swap: the black must be fully opaque there, or the change of
        // panels would be seen.
        Assert.Equal(1f, ui.Black.Alpha);
        Assert.True(host.RunUntil(() => !ui.Black.SceneObject.ActiveSelf, 120));
        // Counted from the same start, so it spans both fades: twice two thirds is about 1.33 s.
        Assert.InRange(host.Scene.Time.Elapsed - start, 1.28, 1.42);
        Assert.True(to.Menu.Active);
    }

    [Fact]
    public void Panels_hides_every_menu_first_so_asking_for_the_one_showing_closes_it()
    {
        var host = Host();
        var root = host.Scene.CreateObject("Root");
        var panels = root.AddComponent<Panels>();
        var a = host.Scene.CreateObject("A", root.Transform).AddComponent<Menu>();
        var b = host.Scene.CreateObject("B", root.Transform).AddComponent<Menu>();
        host.Frame();
        host.Frames(31);

        panels.ShowPanel("A", hidePreview: false);
        Assert.False(a.IsInProcess);
        // Hiding every menu first sets A closing, and a closing menu refuses Show, so A ends up
        // hidden instead of reopened.
        panels.ShowPanel("A", hidePreview: true);
        host.Frames(31);

        Assert.False(a.Active);
        Assert.False(b.Active);
    }
}
