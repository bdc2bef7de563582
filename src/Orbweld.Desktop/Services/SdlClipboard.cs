/*
 * Passes text to SDL's native clipboard function, which the first SetText call looks up through
 * Resolve and keeps in setText for later calls; a failed lookup keeps nothing, so the next call
 * searches again.
 */
using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>SDL's clipboard, from the SDL library MonoGame's window already loaded.</summary>
internal static class SdlClipboard
{
    private static readonly string[] libraries = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];
    private static SdlSetClipboardText? setText;

    /// <summary>True when SDL took the text.</summary>
    public static bool SetText(string text)
    {
        setText ??= Marshal.GetDelegateForFunctionPointer<SdlSetClipboardText>(Resolve());
        // SDL reads a UTF-8 C string, so the text is copied to unmanaged memory, which the finally
        // block frees even if the call throws.
        IntPtr utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            return setText(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    private static IntPtr Resolve()
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (string name in libraries)
        {
            // A library that loads but lacks the export is passed over for the next name.
            if (NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var export))
                return export;
        }
        throw new DllNotFoundException("no SDL library with a clipboard was found");
    }
}
