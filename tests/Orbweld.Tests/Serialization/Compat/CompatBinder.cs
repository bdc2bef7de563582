using System.Runtime.Serialization;

namespace Orbweld.Tests.Serialization.Compat;

/// <summary>
/// Maps the type names of a stream to test-side classes and back, so that BinaryFormatter can
/// read and write streams that name classes which do not exist in the tests under those names.
/// A name it does not know fails the read, so nothing is quietly bound to something else.
/// </summary>
public sealed class CompatBinder : SerializationBinder
{
    private readonly Dictionary<string, Type> byName = new();
    private readonly Dictionary<Type, (string Library, string Name)> byType = new();

    public CompatBinder Map(string library, string name, Type type)
    {
        byName[name] = type;
        byType[type] = (library, name);
        return this;
    }

    public override Type BindToType(string assemblyName, string typeName) =>
        byName.TryGetValue(typeName, out var type) ? type : throw new SerializationException($"no test-side type for {typeName} in {assemblyName}");

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (byType.TryGetValue(serializedType, out var names))
        {
            assemblyName = names.Library;
            typeName = names.Name;
        }
        else
        {
            assemblyName = null;
            typeName = null;
        }
    }
}
