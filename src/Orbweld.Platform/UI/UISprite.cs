using System.Numerics;

namespace Orbweld.Platform;

/// <summary>A picture widget (or a solid rectangle without one), with alpha and a fill amount.</summary>
public sealed class UISprite : UIWidget
{
    private float fillAmount = 1f;

    /// <summary>The picture's name; null draws a solid rectangle of <see cref="Color"/>.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>0..1: how much of the picture shows, cut as <see cref="FillDirection"/> says.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>
    /// Catches the pointer and the focus where it is drawn: buttons under it take no press. A
    /// panel's backdrop sets it, so that the panels it covers cannot be worked through it.
    /// </summary>
    public bool BlocksInput { get; set; }

    internal override void Collect(RenderSystem system, DrawList list)
    {
        if (fillAmount <= 0f || !TryProject(system, out var camera, out var screen))
            return;
        var scale = Transform.LossyScale;
        ref var c = ref list.Add(Sprite is null ? DrawKind.Rect : DrawKind.Sprite, Space, SortingOrder, screen.Z, Sequence);
        c.Position = new Vector2(screen.X, screen.Y);
        c.Size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * camera.PixelsPerUnit(screen.Z);
        c.Rotation = Transform.RotationZ - camera.Transform.RotationZ;
        c.Color = Color * StateTint;
        c.Name = Sprite;
        c.FillAmount = fillAmount;
        c.FillDirection = FillDirection;
        c.Properties = PropertiesIfAny;
    }
}
