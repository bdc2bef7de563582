using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>SDL's clipboard, from the SDL library MonoGame's window already loaded.</summary>
internal static class SdlClipboard
{
    private static readonly string[] libraries = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];
    private static SdlSetClipboardText? setText;
    private static SdlGetClipboardText? getText;
    private static SdlFree? free;

    /// <summary>Pastes longer than this are no text the game reads; SDL's copy is freed either way.</summary>
    private const int MAX_PASTE = 64 * 1024;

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

    /// <summary>The clipboard's text (at most 64 K characters of it), or null when it holds none.</summary>
    public static string? GetText()
    {
        getText ??= Marshal.GetDelegateForFunctionPointer<SdlGetClipboardText>(Resolve("SDL_GetClipboardText"));
        free ??= Marshal.GetDelegateForFunctionPointer<SdlFree>(Resolve("SDL_free"));
        IntPtr utf8 = getText();
        if (utf8 == IntPtr.Zero)
            return null;
        try
        {
            string? text = Marshal.PtrToStringUTF8(utf8);
            return string.IsNullOrEmpty(text) ? null : text.Length > MAX_PASTE ? text[..MAX_PASTE] : text;
        }
        finally
        {
            free(utf8);
        }
    }

    private static IntPtr Resolve(string function = "SDL_SetClipboardText")
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (string name in libraries)
        {
            if (NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library)
                && NativeLibrary.TryGetExport(library, function, out var export))
                return export;
        }
        throw new DllNotFoundException("no SDL library with a clipboard was found");
    }
}
