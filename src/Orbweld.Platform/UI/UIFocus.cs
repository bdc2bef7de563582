using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Who takes the UI's input. The pointer's press goes to the topmost input target under it (a
/// button, or a sprite widget that blocks input, which then swallows it); hover follows the
/// pointer the same way. The keyboard and pads work one focused button: directions move the
/// focus to the nearest reachable button that way, confirm clicks it, a shortcut clicks the
/// button that carries it. A button is reachable when it is active, interactable, focusable and
/// topmost at its own centre.
///
/// Panels (<see cref="UIPanel"/>) decide what is under them, not the rectangles their pictures
/// happen to cover: while a modal panel is up, every target drawn under it is out of reach of
/// the pointer, the focus and the shortcuts, wherever it shows on screen, and a press anywhere
/// is the UI's; a panel that is not interactable, or is on its way out, takes nothing itself.
///
/// The focus ring is drawn (as the picture <see cref="RingSprite"/> around the focused button)
/// only once a key or pad has moved or pressed; the pointer hides it again. The game never
/// learns which device pressed: a click is a click.
/// </summary>
public sealed class UIFocus
{
    public const string RING_SPRITE = "focus-ring";

    /// <summary>Frames a key-pressed button shows as pressed, so that the press is seen.</summary>
    public const int PRESS_FLASH_FRAMES = 6;

    // A normal button is drawn a little below its painted brightness, so that highlighting can
    // lighten it whatever its colour, without going past white.
    private static readonly Color normalTint = new(0.9f, 0.9f, 0.9f, 1f);
    private static readonly Color pressedTint = new(0.72f, 0.72f, 0.72f, 1f);
    private static readonly Color disabledTint = new(0.5f, 0.5f, 0.5f, 0.8f);

    private readonly Scene scene;
    private readonly List<UIWidget> targets = new();
    private readonly List<UIButton> reachable = new();
    private readonly List<UIPanel> panels = new();
    private UIButton? pressed;
    private UIButton? hovered;
    private UIButton? focused;
    private bool focusChosen;
    private UIButton? flashed;
    private int flashFrames;
    private bool pressOnUi;
    private Vector2 lastPointer;

    internal UIFocus(Scene scene) => this.scene = scene;

    /// <summary>The button the keys work, while it is reachable.</summary>
    public UIButton? Focused => focused.Alive() ? focused : null;

    /// <summary>
    /// Puts the focus on a button, as a panel that moves its own content (a paged list turning
    /// a page) must; a button that cannot be reached by the end of the frame loses it again.
    /// </summary>
    public void MoveTo(UIButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        focused = button;
        focusChosen = true;
    }

    /// <summary>Whether the focus ring shows: a key or pad was used since the pointer last moved.</summary>
    public bool Visible { get; private set; }

    /// <summary>The picture drawn around the focused button; null draws no ring.</summary>
    public string? RingSprite { get; set; } = RING_SPRITE;

    /// <summary>The pointer went down on this button and has not come up yet.</summary>
    public UIButton? PressedButton => pressed;

    public UIButton? HoveredButton => hovered;

    /// <summary>The buttons the focus could move to, as of the last frame's end.</summary>
    public IReadOnlyList<UIButton> Reachable => reachable;

    public static Color TintOf(UIButtonState state) => state switch
    {
        UIButtonState.Highlighted => Color.White,
        UIButtonState.Pressed => pressedTint,
        UIButtonState.Disabled => disabledTint,
        _ => normalTint,
    };

    public UIButtonState StateOf(UIButton button)
    {
        var input = scene.Input;
        if (!button.Interactable)
            return UIButtonState.Disabled;
        if ((pressed == button && input.PointerHeld && button.Contains(input.PointerPosition)) || (flashed == button && flashFrames > 0))
            return UIButtonState.Pressed;
        if ((hovered == button && (pressed is null || pressed == button)) || (Visible && focused == button))
            return UIButtonState.Highlighted;
        return UIButtonState.Normal;
    }

    internal void Add(UIWidget widget)
    {
        widget.ForgetOwnerPanel();
        if (widget is UIButton or UISprite)
            targets.Add(widget);
    }

    internal void AddPanel(UIPanel panel)
    {
        if (!panels.Contains(panel))
            panels.Add(panel);
    }

    internal void RemovePanel(UIPanel panel) => panels.Remove(panel);

    /// <summary>The modal panel that holds the screen now: the highest enabled one, or null.</summary>
    public UIPanel? Holder
    {
        get
        {
            UIPanel? top = null;
            foreach (var panel in panels)
            {
                if (panel.Modal && panel.IsActiveAndEnabled && (top is null || panel.SortingOrder > top.SortingOrder))
                    top = panel;
            }
            return top;
        }
    }

    internal void Remove(UIWidget widget)
    {
        int at = targets.IndexOf(widget);
        if (at < 0)
            return;
        targets[at] = targets[^1];
        targets.RemoveAt(targets.Count - 1);
        if (pressed == widget)
            pressed = null;
        if (hovered == widget)
            hovered = null;
    }

    /// <summary>After Update: the pointer's press and release, then the keys.</summary>
    internal void Update()
    {
        if (flashFrames > 0)
            flashFrames--;
        FeedPointer(scene.Input);
        FindReachable();
        Refocus();
        FeedControls(scene.Input);
    }

    /// <summary>As the frame's picture is taken: the keys of the next frame go to the menus while a button can be reached.</summary>
    internal void EndFrame(DrawList list)
    {
        FindReachable();
        Refocus();
        // A modal panel keeps the keys even while none of its buttons can take them yet.
        scene.Input.RouteControls(reachable.Count > 0 || Holder is not null);
        if (Visible && focused is not null && RingSprite is not null && focused.TryGetScreenRect(out var centre, out var size, out float depth))
        {
            float margin = MathF.Max(3f, 0.08f * MathF.Min(size.X, size.Y));
            // Last of its sorting order: over the button's own pictures and text, under anything drawn above the panel.
            ref var c = ref list.Add(DrawKind.Sprite, DrawSpace.Ui, focused.SortingOrder, depth, long.MaxValue);
            c.Position = centre;
            c.Size = size + new Vector2(2f * margin);
            c.Color = Color.White;
            c.Name = RingSprite;
            c.FillAmount = 1f;
        }
    }

    /// <summary>The topmost input target at a screen point: what a press there would reach.</summary>
    public UIWidget? TopTargetAt(Vector2 point) => TopTargetAt(point, Holder);

    private UIWidget? TopTargetAt(Vector2 point, UIPanel? holder)
    {
        UIWidget? top = null;
        float topDepth = 0f;
        for (int i = 0; i < targets.Count; i++)
        {
            var w = targets[i];
            if (w is UISprite { BlocksInput: false } || !TakesInput(w, holder))
                continue;
            if (!w.TryGetScreenRect(out var centre, out var size, out float depth))
                continue;
            var d = Vector2.Abs(point - centre);
            if (d.X > size.X * 0.5f || d.Y > size.Y * 0.5f)
                continue;
            if (top is null || IsAbove(w, depth, top, topDepth))
            {
                top = w;
                topDepth = depth;
            }
        }
        return top;
    }

    /// <summary>Whether a widget can take input under the panel that holds the screen.</summary>
    private static bool TakesInput(UIWidget widget, UIPanel? holder)
    {
        if (!widget.IsActiveAndEnabled)
            return false;
        var owner = widget.OwnerPanel;
        if (owner is not null && (!owner.IsActiveAndEnabled || !owner.Interactable))
            return false;
        return holder is null || owner == holder || widget.SortingOrder >= holder.SortingOrder;
    }

    /// <summary>Drawn later: a higher sorting order, then nearer the camera, then enabled later, as the draw list orders.</summary>
    private static bool IsAbove(UIWidget a, float depthA, UIWidget b, float depthB)
    {
        if (a.SortingOrder != b.SortingOrder)
            return a.SortingOrder > b.SortingOrder;
        if (depthA != depthB)
            return depthA < depthB;
        return a.Sequence > b.Sequence;
    }

    /// <summary>
    /// A press belongs to the topmost target under the pointer when it goes down; the click
    /// happens only if the pointer comes up inside that same button.
    /// </summary>
    private void FeedPointer(InputState input)
    {
        var pointer = input.PointerPosition;
        if (input.PointerWentDown || pointer != lastPointer)
            Visible = false;
        lastPointer = pointer;
        var holder = Holder;
        var top = TopTargetAt(pointer, holder);
        hovered = top is UIButton { Interactable: true } b ? b : null;
        if (input.PointerWentDown)
        {
            pressOnUi = top is not null || holder is not null;
            pressed = hovered;
        }
        input.PointerOverUi = pressOnUi && (input.PointerHeld || input.PointerWentUp);
        if (!input.PointerWentUp)
            return;
        var was = pressed;
        pressed = null;
        pressOnUi = false;
        if (was is not null && was.Interactable && TakesInput(was, holder) && was.Contains(pointer))
            was.RaiseClicked();
    }

    private void FeedControls(InputState input)
    {
        if (input.Shortcut != UIShortcut.None && ShortcutButton(input.Shortcut) is UIButton target)
            Press(target);
        if (input.NavigateX != 0 || input.NavigateY != 0)
        {
            // The first key after the pointer only shows where the focus is.
            if (Visible && focused is not null)
            {
                focused = Neighbour(focused, new Vector2(input.NavigateX, input.NavigateY)) ?? focused;
                focusChosen = true;
            }
            Visible = true;
        }
        if (input.Submit && focused is not null)
        {
            Visible = true;
            Press(focused);
        }
    }

    private void Press(UIButton button)
    {
        flashed = button;
        flashFrames = PRESS_FLASH_FRAMES;
        button.RaiseClicked();
    }

    private UIButton? ShortcutButton(UIShortcut shortcut)
    {
        var holder = Holder;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] is UIButton b && b.Shortcut == shortcut && b.IsActiveAndEnabled && b.Interactable && IsUncovered(b, holder))
                return b;
        }
        return null;
    }

    private void FindReachable()
    {
        reachable.Clear();
        var holder = Holder;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] is not UIButton b)
                continue;
            b.FindTargetGraphic();
            if (b.IsActiveAndEnabled && b.Interactable && b.Focusable && IsUncovered(b, holder))
                reachable.Add(b);
        }
    }

    private bool IsUncovered(UIButton button, UIPanel? holder) =>
        button.TryGetScreenRect(out var centre, out var size) && size.X > 0f && size.Y > 0f && TopTargetAt(centre, holder) == button;

    /// <summary>
    /// Keeps the focus on a reachable button. Until the player moves it, it follows the panel's
    /// default: a default button that shows only later (a result card's next-level button, after
    /// its count) takes over from the one the focus fell back on meanwhile.
    /// </summary>
    private void Refocus()
    {
        bool keep = Contains(reachable, focused);
        if (keep && (focusChosen || focused!.DefaultFocus))
            return;
        var best = DefaultOf(reachable);
        if (!keep || best is { DefaultFocus: true })
        {
            focused = best;
            focusChosen = false;
        }
    }

    /// <summary>The button to focus when the focus must choose: a default one first, then the first in reading order (top to bottom, left to right).</summary>
    private static UIButton? DefaultOf(List<UIButton> buttons)
    {
        UIButton? best = null;
        Vector2 bestAt = default;
        foreach (var b in buttons)
        {
            b.TryGetScreenRect(out var at, out _);
            if (best is null || (b.DefaultFocus && !best.DefaultFocus)
                || (b.DefaultFocus == best.DefaultFocus && (at.Y > bestAt.Y || (at.Y == bestAt.Y && at.X < bestAt.X))))
            {
                best = b;
                bestAt = at;
            }
        }
        return best;
    }

    /// <summary>
    /// The nearest reachable button in a direction, sideways distance counting double, so a step
    /// stays in its row or column; only buttons within about 63° of the direction count.
    /// </summary>
    private UIButton? Neighbour(UIButton from, Vector2 direction)
    {
        if (!from.TryGetScreenRect(out var origin, out _))
            return null;
        direction = Vector2.Normalize(direction);
        UIButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in reachable)
        {
            if (b == from || !b.TryGetScreenRect(out var at, out _))
                continue;
            var v = at - origin;
            float along = Vector2.Dot(v, direction);
            float across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            // A button far more aside than ahead is not that way: in a dense grid of buttons,
            // one a few units to the right in the row above must not take a press of right.
            if (along < 1f || across > 2f * along)
                continue;
            float score = along + 2f * across;
            if (score < bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        return best;
    }

    private static bool Contains(List<UIButton> buttons, UIButton? button) => button is not null && buttons.Contains(button);
}
