using System.Collections.Concurrent;
using System.Reflection;

namespace Orbweld.Platform;

/// <summary>
/// Which per-frame hooks a behaviour type overrides, found once per type, so that the frame
/// loop skips the calls that would do nothing.
/// </summary>
internal sealed record BehaviourTraits(bool HasUpdate, bool HasLateUpdate, bool HasFixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> cache = new();

    public static BehaviourTraits Of(Type type) => cache.GetOrAdd(type, static t => new BehaviourTraits(
        Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "FixedUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
