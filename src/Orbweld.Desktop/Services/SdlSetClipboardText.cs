using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>int SDL_SetClipboardText(const char* utf8): 0 on success.</summary>
[UnmanagedFunctionPointer(CallingConvention.Cdecl)]
internal delegate int SdlSetClipboardText(IntPtr utf8);
