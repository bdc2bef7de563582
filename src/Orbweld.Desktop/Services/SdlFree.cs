using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>void SDL_free(void* memory): frees what SDL handed out.</summary>
[UnmanagedFunctionPointer(CallingConvention.Cdecl)]
internal delegate void SdlFree(IntPtr memory);
