namespace Orbweld.Platform;

/// <summary>
/// A bar showing a value 0..1 as the fill of its foreground sprite over a background sprite;
/// the background's size is the bar's full length.
/// </summary>
public sealed class UIProgressBar : Behaviour
{
    private float value;
    private UISprite? foreground;

    public UISprite? Foreground
    {
        get => foreground;
        set
        {
            foreground = value;
            Apply();
        }
    }

    public UISprite? Background { get; set; }

    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    private void Apply()
    {
        if (foreground is not null)
            foreground.FillAmount = value;
    }
}
