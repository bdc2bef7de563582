using Orbweld.AetherPatch;

// The message format is MSBuild's, so a refused input fails the build with the reason in its error list.
if (args.Length != 2)
{
    Console.Error.WriteLine("Orbweld.AetherPatch : error OWAP1: usage: Orbweld.AetherPatch <stock Aether.Physics2D.dll> <output dll>");
    return 2;
}
try
{
    JointTimingRemoval.Rewrite(args[0], args[1]);
    return 0;
}
catch (Exception e) when (e is AetherPatchException or IOException or UnauthorizedAccessException or BadImageFormatException)
{
    Console.Error.WriteLine($"Orbweld.AetherPatch : error OWAP1: {e.Message}");
    return 1;
}
