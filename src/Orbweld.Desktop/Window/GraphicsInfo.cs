using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>
/// Names the OpenGL driver the window runs on, for the log a player sends with a report: a fault
/// seen on one graphics chip and not another starts there. Asked of the current GL context
/// through SDL, since MonoGame keeps its GL bindings to itself.
/// </summary>
public static class GraphicsInfo
{
    private const uint GL_VENDOR = 0x1F00;
    private const uint GL_RENDERER = 0x1F01;
    private const uint GL_VERSION = 0x1F02;

    static GraphicsInfo() => SdlLibrary.Resolve();

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate IntPtr GetString(uint name);

    /// <summary>"renderer (vendor), OpenGL version", or why it could not be read.</summary>
    public static string Describe()
    {
        try
        {
            IntPtr address = GetProcAddress("glGetString");
            if (address == IntPtr.Zero)
                return "unknown (no glGetString)";
            var getString = Marshal.GetDelegateForFunctionPointer<GetString>(address);
            string read(uint name) => Marshal.PtrToStringUTF8(getString(name)) ?? "?";
            return $"{read(GL_RENDERER)} ({read(GL_VENDOR)}), OpenGL {read(GL_VERSION)}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"unknown ({e.Message})";
        }
    }

    [DllImport(SdlLibrary.NAME, EntryPoint = "SDL_GL_GetProcAddress")]
    private static extern IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string proc);
}
