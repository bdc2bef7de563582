using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Orbweld.Platform;

/// <summary>
/// Which per-frame hooks a behaviour type overrides, found once per type, so that the frame
/// loop skips the calls that would do nothing.
/// </summary>
internal sealed record BehaviourTraits(bool HasUpdate, bool HasLateUpdate, bool HasFixedUpdate)
{
    public const DynamicallyAccessedMemberTypes HOOKS = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, BehaviourTraits> cache = new();

    public static BehaviourTraits Of([DynamicallyAccessedMembers(HOOKS)] Type type) =>
        cache.TryGetValue(type, out var traits) ? traits : cache.GetOrAdd(type, new BehaviourTraits(
            Overrides(type, "Update"), Overrides(type, "LateUpdate"), Overrides(type, "FixedUpdate")));

    private static bool Overrides([DynamicallyAccessedMembers(HOOKS)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
