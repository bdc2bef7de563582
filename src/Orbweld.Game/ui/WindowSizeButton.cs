using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The window's size: the label shows the window as it is, and each press asks for the next of
/// the portrait sizes, round again after the largest. The host keeps the window on its display.
/// </summary>
public class WindowSizeButton : Behaviour
{
    public UILabel? SizeLabel;

    /// <summary>Portrait sizes of the play area's shape, smallest first.</summary>
    public (int Width, int Height)[] Sizes = [(540, 960), (720, 1280), (900, 1600), (1080, 1920)];

    private (int Width, int Height) shown;

    protected override void Awake()
    {
        if (GetComponent<UIButton>() is { } button)
            button.Clicked += OnPressed;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (Scene.Screen.Window != shown)
            Refresh();
    }

    /// <summary>The size after the window's own height; fullscreen is left for it.</summary>
    public void OnPressed()
    {
        if (Sizes.Length == 0)
            return;
        int height = Scene.Screen.FullScreen ? 0 : Scene.Screen.Window.Height;
        var next = Sizes.FirstOrDefault(s => s.Height > height, Sizes[0]);
        Scene.Screen.FullScreen = false;
        Scene.Screen.WindowRequest = next;
    }

    private void Refresh()
    {
        shown = Scene.Screen.Window;
        if (SizeLabel is not null)
            SizeLabel.Text = shown.Width > 0 ? string.Create(CultureInfo.InvariantCulture, $"{shown.Width} × {shown.Height}") : "—";
    }
}
