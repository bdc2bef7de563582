using System.Reflection;
using System.Runtime.Loader;

namespace Orbweld.Sim;

/// <summary>
/// Our assemblies loaded once more beside the running ones, bound to a chosen Aether.Physics2D
/// file, so that the same code can be run on the stock package and on the rewritten copy in one
/// process. Everything else (the runtime, SQLite) is shared with the default context. Each
/// context has its own statics (the scene, Aether's settings), so runs in it are apart from
/// anything else the process does. Contexts are not collectible and stay loaded: the runtime
/// compiles code in a collectible context once, without its tiers and profile-guided
/// recompilation, so it would not run (nor be measured) as the code of the default context does.
/// </summary>
public sealed class EngineLoadContext : AssemblyLoadContext
{
    private const string AETHER = "Aether.Physics2D";

    private readonly string aetherPath;
    private readonly string folder;

    public EngineLoadContext(string aetherPath)
        : base($"{AETHER} from {aetherPath}")
    {
        ArgumentException.ThrowIfNullOrEmpty(aetherPath);
        if (!File.Exists(aetherPath))
            throw new FileNotFoundException($"no {AETHER} at {aetherPath}", aetherPath);
        this.aetherPath = Path.GetFullPath(aetherPath);
        folder = Path.GetDirectoryName(typeof(EngineLoadContext).Assembly.Location)!;
    }

    /// <summary>The Aether.Physics2D the running code is bound to: the rewritten copy, in any build of ours.</summary>
    /// <remarks>Found through the platform, the one project that compiles against the physics package.</remarks>
    public static string RunningAetherPath =>
        Assembly.Load(typeof(Orbweld.Platform.PhysicsWorld2D).Assembly.GetReferencedAssemblies().First(a => a.Name == AETHER)).Location;

    /// <summary>
    /// Calls the public static <paramref name="method"/> of <paramref name="type"/> as loaded in a
    /// fresh context bound to <paramref name="aetherPath"/>. Arguments and the result must be the
    /// runtime's own types (numbers, strings, arrays, tuples of them).
    /// </summary>
    public static object? Invoke(string aetherPath, Type type, string method, params object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(type);
        var context = new EngineLoadContext(aetherPath);
        try
        {
            var assembly = context.LoadFromAssemblyName(type.Assembly.GetName());
            var target = assembly.GetType(type.FullName!, throwOnError: true)!
                .GetMethod(method, BindingFlags.Public | BindingFlags.Static)
                ?? throw new MissingMethodException(type.FullName, method);
            return target.Invoke(null, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new InvalidOperationException($"{type.Name}.{method} failed on {aetherPath}: {e.InnerException.Message}", e.InnerException);
        }
    }

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (assemblyName.Name == AETHER)
            return LoadFromAssemblyPath(aetherPath);
        if (assemblyName.Name is { } name && (name.StartsWith("Orbweld", StringComparison.Ordinal) || name.StartsWith("orbweld", StringComparison.Ordinal)))
        {
            string path = Path.Combine(folder, name + ".dll");
            if (File.Exists(path))
                return LoadFromAssemblyPath(path);
        }
        return null;
    }
}
