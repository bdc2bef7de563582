using Microsoft.Xna.Framework.Graphics;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Takes the picture the window just drew, as a JPEG, for whoever asked since the last frame.
/// The window calls <see cref="AfterDraw"/> once the frame is drawn and before it is shown.
/// </summary>
public sealed class DesktopScreenCapture : IScreenCapture
{
    private readonly List<Action<byte[]?>> waiting = new();

    public void Capture(Action<byte[]?> captured) => waiting.Add(captured);

    public void AfterDraw(GraphicsDevice device)
    {
        if (waiting.Count == 0)
            return;
        byte[]? jpeg = null;
        try
        {
            jpeg = Encode(device);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            jpeg = null;
        }
        var answered = waiting.ToArray();
        waiting.Clear();
        foreach (var captured in answered)
            captured(jpeg);
    }

    private static byte[] Encode(GraphicsDevice device)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[width * height];
        device.GetBackBufferData(pixels);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        using var texture = new Texture2D(device, width, height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(pixels);
        using var stream = new MemoryStream();
        texture.SaveAsJpeg(stream, width, height);
        return stream.ToArray();
    }
}
