/*
 * Uses reflection to keep the physics engine's types out of the platform's visible signatures. It
 * walks the exported types of the assembly that holds Scene and passes base, field, property,
 * return and parameter types to a local check. That check adds offenders to one shared list,
 * asserted empty at the end, so a failure names them all at once.
 */
using System.Reflection;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

public sealed class PhysicsApiSurfaceTests
{
    [Fact]
    public void No_Aether_type_shows_in_the_platform_public_or_protected_api()
    {
        // NonPublic is needed to reach protected members; private and internal ones it also brings
        // in are dropped by the case guards.
        const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var leaks = new List<string>();
        foreach (var type in typeof(Scene).Assembly.GetExportedTypes())
        {
            check(type.BaseType, type.Name);
            foreach (var member in type.GetMembers(ALL))
            {
                switch (member)
                {
                    case FieldInfo f when f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly:
                        check(f.FieldType, $"{type.Name}.{f.Name}");
                        break;
                    case PropertyInfo p when Visible(p.GetMethod) || Visible(p.SetMethod):
                        check(p.PropertyType, $"{type.Name}.{p.Name}");
                        break;
                    case MethodBase m when Visible(m):
                        // Constructors are MethodBase too but have no return type; their
                        // parameters are still checked below.
                        if (m is MethodInfo mi)
                            check(mi.ReturnType, $"{type.Name}.{m.Name}");
                        foreach (var parameter in m.GetParameters())
                            check(parameter.ParameterType, $"{type.Name}.{m.Name}({parameter.Name})");
                        break;
                }
            }
        }
        Assert.Empty(leaks);

        void check(Type? t, string where)
        {
            if (t is null)
                return;
            // Arrays and by-ref parameters are judged by the type they wrap.
            if (t.HasElementType)
                t = t.GetElementType()!;
            if (t.Namespace?.StartsWith("nkast", StringComparison.Ordinal) == true)
                leaks.Add($"{where}: {t.FullName}");
            if (t.IsGenericType)
            {
                // A List of engine bodies has a System namespace itself, so its arguments must be
                // checked separately.
                foreach (var argument in t.GetGenericArguments())
                    check(argument, where);
            }
        }
    }

    private static bool Visible(MethodBase? m) => m is not null && (m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly);
}
