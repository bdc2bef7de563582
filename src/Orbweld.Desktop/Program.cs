/*
 * Prints one notice to standard error and exits with code 0, opening no window.
 */
namespace Orbweld.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("Orbweld: the desktop window is not built yet; the game runs headless for now (see tools/Orbweld.Sim).");
        return 0;
    }
}
