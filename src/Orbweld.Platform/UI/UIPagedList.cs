using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A horizontal row of pages that the pointer drags and that comes to rest with one page in
/// the middle. The pages are the children of <see cref="Content"/>, laid out by the game at
/// x = index × <see cref="PageWidth"/>; the list moves the content. The widget's own
/// rectangle is where a drag may start. Unscaled time drives the snap, so a paused game's
/// menus still scroll.
///
/// With <see cref="ItemCount"/> above the number of children, the children are recycled: they
/// always stand on the pages nearest the view, and <see cref="PagePlaced"/> tells the game
/// which page a child now shows, so a few page objects serve a long row.
/// </summary>
public class UIPagedList : UIWidget
{
    private bool dragging;
    private bool pressMoved;
    private float dragStartPointerX;
    private float dragStartContentX;
    private int[] placed = [];

    public Transform? Content { get; set; }

    /// <summary>Distance between page centres in the content's local units.</summary>
    public float PageWidth { get; set; } = 720f;

    /// <summary>How fast the content closes on the centred page: this many times the remaining gap per real second, at most the whole gap per frame.</summary>
    public float SnapSpeed { get; set; } = 10f;

    /// <summary>The pages in the row; 0 makes it one page per child.</summary>
    public int ItemCount { get; set; }

    public int PageCount => ItemCount > 0 ? ItemCount : Content?.ChildCount ?? 0;

    public int CurrentPage { get; private set; }

    public bool IsDragging => dragging;

    /// <summary>How far, in pixels, the pointer may move during a press before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>
    /// The current press, held or released this frame, moved the pointer past
    /// <see cref="DragThreshold"/>: a press on a page that ends a drag is no press. Once the
    /// pointer is up the drag is over, so a key's or a pad's press of a page goes through.
    /// </summary>
    public bool WasDragged => pressMoved && (Input.PointerHeld || Input.PointerWentUp);

    public event Action<int>? PageChanged;

    /// <summary>A recycled child has moved to a new page: the child and the page it shows.</summary>
    public event Action<Transform, int>? PagePlaced;

    /// <summary>Centres a page, at once or by the snap.</summary>
    public void ScrollTo(int page, bool instant = false)
    {
        if (PageCount == 0)
            return;
        SetPage(Math.Clamp(page, 0, PageCount - 1));
        if (instant && Content is not null)
        {
            Content.LocalPosition = Content.LocalPosition with { X = TargetX };
            Recycle();
        }
    }

    /// <summary>Moves the centred page by whole pages (the keys and the wheel), held at the ends.</summary>
    public void Step(int pages) => ScrollTo(CurrentPage + pages);

    protected override void Update()
    {
        if (Content is null || PageCount == 0)
            return;
        var input = Input;
        if (input.PointerWentDown)
            pressMoved = false;
        if (input.PointerWentDown && Contains(input.PointerPosition))
        {
            dragging = true;
            dragStartPointerX = input.PointerPosition.X;
            dragStartContentX = Content.LocalPosition.X;
        }
        if (dragging && (input.PointerHeld || input.PointerWentUp) && MathF.Abs(input.PointerPosition.X - dragStartPointerX) > DragThreshold)
            pressMoved = true;
        if (dragging && input.PointerHeld)
        {
            float x = dragStartContentX + (input.PointerPosition.X - dragStartPointerX) / PixelsPerContentUnit();
            Content.LocalPosition = Content.LocalPosition with { X = x };
            Recycle();
            return;
        }
        if (dragging)
        {
            dragging = false;
            SetPage(Math.Clamp((int)MathF.Round(-Content.LocalPosition.X / PageWidth), 0, PageCount - 1));
        }
        float step = Math.Clamp(SnapSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        var p = Content.LocalPosition;
        Content.LocalPosition = p with { X = p.X + (TargetX - p.X) * step };
        Recycle();
    }

    /// <summary>
    /// Puts each child on one of the pages around the view: page s belongs to child s mod n, so
    /// a child stays where it is until the view leaves its page behind.
    /// </summary>
    private void Recycle()
    {
        if (Content is null)
            return;
        int n = Content.ChildCount;
        if (n == 0 || ItemCount <= n)
            return;
        if (placed.Length != n)
        {
            placed = new int[n];
            Array.Fill(placed, -1);
        }
        float view = -Content.LocalPosition.X / PageWidth;
        // Two children stand on the centred page and the next one the view moves towards.
        int first = Math.Clamp((int)MathF.Floor(view - (n - 2) * 0.5f), 0, ItemCount - n);
        for (int page = first; page < first + n; page++)
        {
            int child = page % n;
            if (placed[child] == page)
                continue;
            placed[child] = page;
            var t = Content.GetChild(child);
            t.LocalPosition = t.LocalPosition with { X = page * PageWidth };
            UpdateItem(t, page);
        }
    }

    /// <summary>A recycled child now stands on <paramref name="index"/>: tells the listeners.</summary>
    protected virtual void UpdateItem(Transform page, int index) => PagePlaced?.Invoke(page, index);

    internal override void Collect(RenderSystem system, DrawList list)
    {
    }

    private float TargetX => -CurrentPage * PageWidth;

    private void SetPage(int page)
    {
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    private float PixelsPerContentUnit()
    {
        var camera = Scene.Render.UiCamera;
        if (camera is null || Content is null)
            return 1f;
        var origin = camera.WorldToScreenPoint(Content.TransformPoint(Vector3.Zero));
        var unit = camera.WorldToScreenPoint(Content.TransformPoint(Vector3.UnitX));
        float d = unit.X - origin.X;
        return MathF.Abs(d) > 1e-6f ? d : 1f;
    }
}
