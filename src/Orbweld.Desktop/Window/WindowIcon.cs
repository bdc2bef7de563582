using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>
/// Gives the window the game's own painted icon. MonoGame's desktop window is an SDL window and
/// offers no icon call of its own, so the picture goes to SDL directly (<see cref="SdlLibrary"/>).
/// Where that fails the window keeps its default icon.
/// </summary>
public static class WindowIcon
{
    private const string SDL = SdlLibrary.NAME;
    private const uint RGBA32_LITTLE_ENDIAN = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory

    static WindowIcon() => SdlLibrary.Resolve();

    /// <summary>Sets the icon; false (and nothing changed) when SDL cannot take it.</summary>
    public static bool TrySet(IntPtr sdlWindow, int size, byte[] straightRgba)
    {
        if (sdlWindow == IntPtr.Zero || straightRgba.Length != size * size * 4)
            return false;
        var pinned = GCHandle.Alloc(straightRgba, GCHandleType.Pinned);
        try
        {
            IntPtr surface = CreateSurface(pinned.AddrOfPinnedObject(), size, size, 32, size * 4, RGBA32_LITTLE_ENDIAN);
            if (surface == IntPtr.Zero)
                return false;
            SetWindowIcon(sdlWindow, surface);
            FreeSurface(surface);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            pinned.Free();
        }
    }

    [DllImport(SDL, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static extern IntPtr CreateSurface(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(SDL, EntryPoint = "SDL_SetWindowIcon")]
    private static extern void SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(SDL, EntryPoint = "SDL_FreeSurface")]
    private static extern void FreeSurface(IntPtr surface);
}
