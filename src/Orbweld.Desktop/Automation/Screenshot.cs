using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>Reads the frame just drawn back from the GPU and writes it as a PNG.</summary>
public static class Screenshot
{
    public static void Write(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[width * height];
        device.GetBackBufferData(pixels);
        var rgba = MemoryMarshal.AsBytes(pixels.AsSpan());
        // The frame is shown opaque whatever the alpha the blending left behind.
        for (int i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
        PngWriter.WriteFile(path, width, height, rgba);
    }
}
