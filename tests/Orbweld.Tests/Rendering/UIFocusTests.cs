/*
 * Checks how pointer, keys, pads and shortcuts find their way to buttons, and when they are left
 * to play instead. Grid builds a host with four buttons, and its Menu sends input, runs the frames
 * and logs each click by name. ModalCard lays a modal panel over that grid. Tests set an input,
 * run a frame and compare the click log, the focus or the drawn list, so the order of input and
 * frame matters throughout.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

/// <summary>The pointer, keys and pads over the widgets: covering, focus moves, routing, shortcuts and the shown state.</summary>
public sealed class UIFocusTests
{
    // The UI camera maps one unit to one pixel with the origin at the screen's middle (360, 640).
    private static readonly Vector2 middle = new(360f, 640f);

    /// <summary>
    /// Only the third value, the submit press, is set; there is no direction, shortcut or steering.
    /// </summary>
    private static readonly ControllerInput confirm = new(0, 0, true, false, UIShortcut.None, 0f);

    private sealed class Menu
    {
        public required HeadlessHost Host { get; init; }
        public List<string> Clicks { get; } = new();
        public Dictionary<string, UIButton> Buttons { get; } = new();

        public UIButton Add(string name, Vector2 at, int order = 0)
        {
            var button = RenderScene.Add<UIButton>(Host.Scene, name, new Vector3(at, 0f));
            button.Size = new Vector2(100f, 60f);
            button.SortingOrder = order;
            button.Clicked += () => Clicks.Add(name);
            // A second button of the same name takes over the entry, while the first stays in the
            // scene and still logs its clicks.
            Buttons[name] = button;
            return button;
        }

        public UISprite Backdrop(int order)
        {
            var backdrop = RenderScene.Add<UISprite>(Host.Scene, "backdrop", Vector3.Zero);
            backdrop.Size = new Vector2(720f, 1280f);
            backdrop.SortingOrder = order;
            // Without this the backdrop would be only a picture; with it, widgets of a lower order
            // are covered. Its size fills the 720 × 1280 screen.
            backdrop.BlocksInput = true;
            return backdrop;
        }

        public void Keys(int x = 0, int y = 0, bool submit = false, UIShortcut shortcut = UIShortcut.None)
        {
            // The controls must be set before the frame that is to read them.
            Host.SetControls(new ControllerInput(x, y, submit, false, shortcut, 0f));
            Host.Frame();
        }

        public void Tap(Vector2 screen) => Host.Tap(screen);
    }

    /// <summary>A 2 × 2 grid: play and shop on the upper row, help and quit below, 200 units apart.</summary>
    private static Menu Grid()
    {
        var host = new HeadlessHost(1, 0.02f);
        RenderScene.AddCamera(host.Scene, "ui camera", CameraProjection.Orthographic, new Vector3(0f, 0f, -10f)).OrthographicSize = 640f;
        var menu = new Menu { Host = host };
        menu.Add("play", new Vector2(-100f, 100f));
        menu.Add("shop", new Vector2(100f, 100f));
        menu.Add("help", new Vector2(-100f, -100f));
        menu.Add("quit", new Vector2(100f, -100f));
        // The buttons get a frame before the test sends any input of its own.
        host.Frame();
        return menu;
    }

    /// <summary>
    /// The focus stops at the edge and does not wrap: a second right stays on shop, and up then
    /// left stays on play.
    /// </summary>
    public static TheoryData<string[], string> Moves => new()
    {
        // Moves from the first focus (play, top left), then the confirm.
        { [], "play" },
        { ["right"], "shop" },
        { ["down"], "help" },
        { ["down", "right"], "quit" },
        { ["right", "right"], "shop" },
        { ["up", "left"], "play" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Directions_move_the_focus_to_the_neighbour_that_way_and_confirm_clicks_it(string[] moves, string expected)
    {
        var menu = Grid();
        // The first key only shows the focus.
        menu.Keys(1, 0);
        foreach (string move in moves)
        {
            // Up is positive y, as in the UI camera's space. A word other than the first three
            // counts as down.
            var (x, y) = move switch { "right" => (1, 0), "left" => (-1, 0), "up" => (0, 1), _ => (0, -1) };
            menu.Keys(x, y);
        }

        menu.Keys(submit: true);

        Assert.Equal([expected], menu.Clicks);
    }

    [Fact]
    public void A_panel_that_blocks_input_covers_the_buttons_below_it_for_pointer_focus_and_shortcut()
    {
        var menu = Grid();
        menu.Buttons["shop"].Shortcut = UIShortcut.Shop;
        menu.Backdrop(order: 5);
        var close = menu.Add("close", new Vector2(0f, -300f), order: 6);

        // This tap lands on play and the shortcut after it belongs to shop, both under the
        // backdrop, so neither may click. The direction key then only shows the focus, and the
        // confirm reaches close, the one button above the backdrop.
        menu.Tap(middle + new Vector2(-100f, 100f));
        menu.Keys(shortcut: UIShortcut.Shop);
        menu.Keys(1, 0);
        menu.Keys(submit: true);

        Assert.Equal([close], menu.Host.Scene.Render.Focus.Reachable);
        Assert.Equal(["close"], menu.Clicks);
    }

    /// <summary>A modal panel over the grid whose only widgets are a small card at the middle and its "ok" button.</summary>
    private static UIPanel ModalCard(Menu menu)
    {
        var scene = menu.Host.Scene;
        var root = scene.CreateObject("card panel");
        var panel = root.AddComponent<UIPanel>();
        panel.SortingOrder = 10;
        // The card and the button hang under the panel's object, which sets them apart from the
        // grid's buttons: with the panel up, only "ok" can be reached.
        var card = scene.CreateObject("card", root.Transform).AddComponent<UISprite>();
        card.Size = new Vector2(160f, 120f);
        card.SortingOrder = 11;
        card.BlocksInput = true;
        var ok = scene.CreateObject("ok", root.Transform).AddComponent<UIButton>();
        ok.Size = new Vector2(60f, 40f);
        ok.SortingOrder = 12;
        ok.Clicked += () => menu.Clicks.Add("ok");
        menu.Buttons["ok"] = ok;
        // Runs a frame so that the panel is in force before the caller sends input.
        menu.Host.Frame();
        return panel;
    }

    [Fact]
    public void A_modal_panel_keeps_every_press_key_and_shortcut_from_what_shows_beside_its_card()
    {
        var menu = Grid();
        menu.Buttons["shop"].Shortcut = UIShortcut.Shop;
        ModalCard(menu);
        // Play and quit show beside the card, clear of it.
        var seen = new List<bool>();
        // The card reaches 80 units sideways and 60 up from the middle. Play spans x -150 to -50
        // and y 70 to 130, so (-140, 120) is on play and off the card.
        foreach (var at in new[] { middle + new Vector2(-140f, 120f), middle + new Vector2(100f, -100f) })
        {
            menu.Host.SetPointer(at, true);
            menu.Host.Frame();
            // Read while the press is held: it counts as on the UI though it lies beside the card,
            // because the panel claims the whole screen.
            seen.Add(menu.Host.Scene.Input.PointerOverUi);
            menu.Host.SetPointer(at, false);
            menu.Host.Frame();
        }
        menu.Keys(shortcut: UIShortcut.Shop);
        // Neither direction has anywhere to go, so the focus stays on "ok" for the confirm.
        menu.Keys(1, 0);
        menu.Keys(0, -1);
        menu.Keys(submit: true);

        Assert.Equal([true, true], seen);
        Assert.Equal([menu.Buttons["ok"]], menu.Host.Scene.Render.Focus.Reachable);
        Assert.Equal(["ok"], menu.Clicks);
    }

    [Fact]
    public void A_panel_that_is_not_interactable_takes_nothing_and_still_holds_the_screen_and_one_on_its_way_out_lets_go()
    {
        var menu = Grid();
        var panel = ModalCard(menu);
        panel.Interactable = false;
        menu.Host.Frame();
        menu.Tap(middle);
        menu.Tap(middle + new Vector2(100f, -100f));
        menu.Keys(submit: true);
        Assert.Empty(menu.Clicks);
        // The keys stay with the UI even though no button in the panel can be clicked, so they do
        // not fall through to play.
        Assert.True(menu.Host.Scene.Input.ControlsOnUi);

        // Only the panel component is switched off; the card and its button are still active
        // objects. The tap at the middle must still do nothing, while quit can be clicked again.
        panel.Enabled = false;
        menu.Host.Frame();
        menu.Tap(middle);
        menu.Tap(middle + new Vector2(100f, -100f));
        Assert.Equal(["quit"], menu.Clicks);
    }

    [Fact]
    public void A_press_on_a_blocking_widget_or_a_button_belongs_to_the_ui_and_a_press_elsewhere_to_play()
    {
        var menu = Grid();
        var seen = new List<bool>();
        // Adds three readings per press: while held, on the frame of the release and on the frame
        // after. A press on the UI reads true, true, false, so it still belongs to the UI on the
        // release frame.
        void press(Vector2 at)
        {
            menu.Host.SetPointer(at, true);
            menu.Host.Frame();
            seen.Add(menu.Host.Scene.Input.PointerOverUi);
            menu.Host.SetPointer(at, false);
            menu.Host.Frame();
            seen.Add(menu.Host.Scene.Input.PointerOverUi);
            menu.Host.Frame();
            seen.Add(menu.Host.Scene.Input.PointerOverUi);
        }

        press(middle + new Vector2(-100f, 100f));
        press(middle + new Vector2(0f, 400f));
        // The strip covers y 350 to 450, so the press at y 400 that went to play just before now
        // goes to the UI. No click comes of it, as the strip is no button.
        var strip = menu.Backdrop(order: -1);
        strip.Size = new Vector2(720f, 100f);
        strip.Transform.Position = new Vector3(0f, 400f, 0f);
        press(middle + new Vector2(0f, 400f));

        Assert.Equal([true, true, false, false, false, false, true, true, false], seen);
        Assert.Equal(["play"], menu.Clicks);
    }

    [Fact]
    public void Keys_work_the_menus_while_a_button_can_take_the_focus_and_steer_play_when_none_can()
    {
        var menu = Grid();
        var input = menu.Host.Scene.Input;
        // Carries menu and play values at once, so the readings show which side got them. The
        // third value is read as Submit on the menus and as FirePressed in play.
        var steering = new ControllerInput(1, 0, true, true, UIShortcut.None, 0.5f);

        menu.Host.SetControls(steering);
        menu.Host.Frame();
        var onMenus = (input.ControlsOnUi, input.NavigateX, input.Submit, input.Steer, input.FirePressed, input.AlternatePressed);
        foreach (var b in menu.Buttons.Values)
            b.Focusable = false;
        // With no button left to focus, this frame lets the keys pass over to play before the same
        // controls are sent again.
        menu.Host.Frame();
        menu.Host.SetControls(steering);
        menu.Host.Frame();
        var inPlay = (input.ControlsOnUi, input.NavigateX, input.Submit, input.Steer, input.FirePressed, input.AlternatePressed);

        Assert.Equal((true, 1, true, 0f, false, false), onMenus);
        Assert.Equal((false, 0, false, 0.5f, true, true), inPlay);
        // The confirm on the menus pressed the first button; in play it pressed none.
        Assert.Equal(["play"], menu.Clicks);
    }

    [Fact]
    public void A_shortcut_clicks_its_button_even_when_the_button_takes_no_focus()
    {
        var menu = Grid();
        var pause = menu.Add("pause", new Vector2(300f, 600f));
        pause.Focusable = false;
        pause.Shortcut = UIShortcut.Pause;

        menu.Keys(shortcut: UIShortcut.Pause);
        // The second press of the shortcut must add nothing: a button may refuse the focus and
        // keep its shortcut, but not once it is not interactable.
        pause.Interactable = false;
        menu.Keys(shortcut: UIShortcut.Pause);

        Assert.Equal(["pause"], menu.Clicks);
    }

    [Fact]
    public void The_focus_starts_on_the_default_button_and_moves_on_when_its_button_goes()
    {
        var menu = Grid();
        menu.Buttons["quit"].DefaultFocus = true;
        // Hidden before a frame has run with it as the default, so the focus falls to play, the
        // first button.
        menu.Buttons["quit"].SceneObject.SetActive(false);
        menu.Host.Frame();
        var first = menu.Host.Scene.Render.Focus.Focused;

        // No key has moved the focus, so the default button may claim it on its return. Play is
        // then hidden, and the confirm must click quit.
        menu.Buttons["quit"].SceneObject.SetActive(true);
        menu.Host.Frame();
        menu.Buttons["play"].SceneObject.SetActive(false);
        menu.Host.Frame();
        var whenBack = menu.Host.Scene.Render.Focus.Focused;
        menu.Keys(submit: true);

        Assert.Same(menu.Buttons["play"], first);
        Assert.Same(menu.Buttons["quit"], whenBack);
        Assert.Equal(["quit"], menu.Clicks);
    }

    [Theory]
    [InlineData(false, "quit")]
    [InlineData(true, "shop")]
    public void A_default_button_shown_late_takes_the_focus_unless_the_player_moved_it(bool moved, string expected)
    {
        var menu = Grid();
        menu.Buttons["quit"].DefaultFocus = true;
        menu.Buttons["quit"].SceneObject.SetActive(false);
        menu.Host.Frame();
        if (moved)
        {
            // Two presses are needed: the first only shows the focus on play, and the second moves
            // it to shop. That counts as the player's choice, which the late default must respect.
            menu.Keys(1, 0);
            menu.Keys(1, 0);
        }

        menu.Buttons["quit"].SceneObject.SetActive(true);
        menu.Host.Frame();

        Assert.Same(menu.Buttons[expected], menu.Host.Scene.Render.Focus.Focused);
    }

    [Fact]
    public void The_ring_shows_around_the_focus_after_a_key_and_goes_when_the_pointer_moves()
    {
        var menu = Grid();
        // Counts in the list of the last frame, so it must be called after the frame in question.
        int rings() => RenderScene.DrawnNames(menu.Host.Scene).Count(n => n == UIFocus.RING_SPRITE);

        int before = rings();
        menu.Keys(0, -1);
        int afterKey = rings();
        // The ring is the last command, drawn over everything else. It is read here because the
        // next frame builds the list anew.
        var ring = menu.Host.Scene.Render.DrawList[^1];
        menu.Host.SetPointer(new Vector2(10f, 10f), false);
        menu.Host.Frame();

        Assert.Equal((0, 1, 0), (before, afterKey, rings()));
        // The ring is around play, not help: the first direction key shows the focus without
        // moving it.
        Assert.Equal(middle + new Vector2(-100f, 100f), ring.Position);
        Assert.True(ring.Size.X > 100f && ring.Size.Y > 60f);
    }

    [Fact]
    public void The_button_state_tints_its_picture_and_leaves_the_pictures_own_colour_alone()
    {
        var menu = Grid();
        var play = menu.Buttons["play"];
        // The picture shares the button's object, and that is how the button's state comes to tint
        // it.
        var picture = play.SceneObject.AddComponent<UISprite>();
        picture.Sprite = "button";
        picture.Color = new Color(0.2f, 0.8f, 0.4f, 1f);
        var host = menu.Host;
        var at = middle + new Vector2(-100f, 100f);
        var states = new List<(UIButtonState, Color)>();
        void record()
        {
            // Single also fails the test if the picture is missing or drawn twice.
            var drawn = host.Scene.Render.DrawList.Commands.ToArray().Single(c => c.Name == "button");
            states.Add((play.State, drawn.Color));
        }

        // Parks the pointer clear of the buttons, so that the first reading is the normal state.
        host.SetPointer(middle + new Vector2(300f, -500f), false);
        host.Frame();
        record();
        host.SetPointer(at, false);
        host.Frame();
        record();
        host.SetPointer(at, true);
        host.Frame();
        record();
        host.SetPointer(at, false);
        // The pointer is released but still over the button, so this also shows that disabled wins
        // over highlighted.
        play.Interactable = false;
        host.Frame();
        record();

        var own = picture.Color;
        Assert.Equal(
            [UIButtonState.Normal, UIButtonState.Highlighted, UIButtonState.Pressed, UIButtonState.Disabled],
            states.Select(s => s.Item1));
        // The tint is multiplied in for drawing only; the picture's own colour, read after four
        // states, must be as it was set.
        Assert.Equal(states.Select(s => own * UIFocus.TintOf(s.Item1)), states.Select(s => s.Item2));
        Assert.Equal(new Color(0.2f, 0.8f, 0.4f, 1f), picture.Color);
    }

    [Fact]
    public void A_confirm_press_shows_the_button_pressed_for_a_few_frames()
    {
        var menu = Grid();
        var play = menu.Buttons["play"];

        // The confirm works at once, with no earlier key to show the focus. When the flash frames
        // have run out, the button is still focused and so reads highlighted, not normal.
        menu.Host.SetControls(confirm);
        menu.Host.Frame();
        var pressed = play.State;
        menu.Host.Frames(UIFocus.PRESS_FLASH_FRAMES);

        Assert.Equal((UIButtonState.Pressed, UIButtonState.Highlighted), (pressed, play.State));
    }
}
