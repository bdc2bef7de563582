using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>char* SDL_GetClipboardText(void): a copy the caller frees with SDL_free, empty when the clipboard holds no text.</summary>
[UnmanagedFunctionPointer(CallingConvention.Cdecl)]
internal delegate IntPtr SdlGetClipboardText();
