using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A horizontal row of pages that the pointer drags and that comes to rest with one page in
/// the middle. The pages are the children of <see cref="Content"/>, laid out by the game at
/// x = index × <see cref="PageWidth"/>; the list moves the content. The widget's own
/// rectangle is where a drag may start. Unscaled time drives the snap, so a paused game's
/// menus still scroll.
/// </summary>
public sealed class UIPagedList : UIWidget
{
    private bool dragging;
    private float dragStartPointerX;
    private float dragStartContentX;

    public Transform? Content { get; set; }

    /// <summary>Distance between page centres in the content's local units.</summary>
    public float PageWidth { get; set; } = 720f;

    /// <summary>How fast the content closes on the centred page: this many times the remaining gap per real second, at most the whole gap per frame.</summary>
    public float SnapSpeed { get; set; } = 10f;

    public int PageCount => Content?.ChildCount ?? 0;

    public int CurrentPage { get; private set; }

    public bool IsDragging => dragging;

    public event Action<int>? PageChanged;

    /// <summary>Centres a page, at once or by the snap.</summary>
    public void ScrollTo(int page, bool instant = false)
    {
        if (PageCount == 0)
            return;
        SetPage(Math.Clamp(page, 0, PageCount - 1));
        if (instant && Content is not null)
            Content.LocalPosition = Content.LocalPosition with { X = TargetX };
    }

    protected override void Update()
    {
        if (Content is null || PageCount == 0)
            return;
        var input = Input;
        if (input.PointerWentDown && Contains(input.PointerPosition))
        {
            dragging = true;
            dragStartPointerX = input.PointerPosition.X;
            dragStartContentX = Content.LocalPosition.X;
        }
        if (dragging && input.PointerHeld)
        {
            float x = dragStartContentX + (input.PointerPosition.X - dragStartPointerX) / PixelsPerContentUnit();
            Content.LocalPosition = Content.LocalPosition with { X = x };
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
    }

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
