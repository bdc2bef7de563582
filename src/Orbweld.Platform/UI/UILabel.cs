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

    internal override void Collect(RenderSystem system, DrawList list)
    {
        if (string.IsNullOrEmpty(Text) || !TryProject(system, out var camera, out var screen))
            return;
        ref var c = ref list.Add(DrawKind.Text, DrawSpace.Ui, SortingOrder, screen.Z, Sequence);
        c.Position = new Vector2(screen.X, screen.Y);
        c.FontSize = FontSize * MathF.Abs(Transform.LossyScale.Y) * camera.PixelsPerUnit(screen.Z);
        c.Rotation = Transform.RotationZ - camera.Transform.RotationZ;
        c.Color = Color;
        c.Name = Font;
        c.Text = Text;
        c.Alignment = Alignment;
        c.Properties = PropertiesIfAny;
    }
}
