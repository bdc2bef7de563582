using System.Reflection;
using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>
/// Finds the SDL library MonoGame ships and has already loaded, for the few calls MonoGame does
/// not offer. The resolver is set once for the whole assembly, as .NET allows only one.
/// </summary>
public static class SdlLibrary
{
    public const string NAME = "SDL2";
    private static readonly string[] files = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];
    private static readonly Lazy<bool> resolver = new(() =>
    {
        NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Find);
        return true;
    });

    /// <summary>Makes "SDL2" imports of this assembly load MonoGame's SDL; safe to call any number of times.</summary>
    public static void Resolve() => _ = resolver.Value;

    private static IntPtr Find(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != NAME)
            return IntPtr.Zero;
        foreach (string file in files)
        {
            if (NativeLibrary.TryLoad(file, assembly, path, out var handle))
                return handle;
        }
        return IntPtr.Zero;
    }
}
