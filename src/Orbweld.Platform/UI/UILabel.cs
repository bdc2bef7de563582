using System.Numerics;

namespace Orbweld.Platform;

/// <summary>One line of text, anchored at its object's position.</summary>
public sealed class UILabel : UIWidget
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The font's name; the host maps it to a TrueType face.</summary>
    public string Font { get; set; } = "default";

    /// <summary>Text height in local units (reference pixels under a root).</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The widest the text may be drawn, in local units; a longer text is drawn smaller to fit. 0 sets no limit.</summary>
    public float FitWidth { get; set; }

    internal override void Collect(RenderSystem system, DrawList list)
    {
        if (string.IsNullOrEmpty(Text) || !TryProject(system, out var camera, out var screen))
            return;
        ref var c = ref list.Add(DrawKind.Text, Space, SortingOrder, screen.Z, Sequence);
        c.Position = new Vector2(screen.X, screen.Y);
        var scale = Transform.LossyScale;
        float pixels = camera.PixelsPerUnit(screen.Z);
        // A larger text size grows a text into the width its label may take, never past it; a
        // label with no such width keeps its size, as nothing says how much room it has.
        float textScale = FitWidth > 0f ? system.TextScale : 1f;
        c.FontSize = FontSize * textScale * MathF.Abs(scale.Y) * pixels;
        // Only the width limit travels: the host measures the text and scales it down to fit.
        c.Size = new Vector2(MathF.Max(0f, FitWidth) * MathF.Abs(scale.X) * pixels, 0f);
        c.Rotation = Transform.RotationZ - camera.Transform.RotationZ;
        c.Color = Color * StateTint;
        c.Name = Font;
        c.Text = Text;
        c.Alignment = Alignment;
        c.Properties = PropertiesIfAny;
    }
}
