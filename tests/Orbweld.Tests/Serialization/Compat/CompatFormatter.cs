using System.Runtime.Serialization.Formatters.Binary;

namespace Orbweld.Tests.Serialization.Compat;

/// <summary>The compatibility BinaryFormatter, used only here to cross-check our own NRBF writer and reader.</summary>
public static class CompatFormatter
{
    public static byte[] Serialize(object graph, CompatBinder? binder = null)
    {
        using var buffer = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(buffer, graph);
        return buffer.ToArray();
    }

    public static T Deserialize<T>(byte[] bytes, CompatBinder? binder = null)
    {
        using var buffer = new MemoryStream(bytes);
        return (T)new BinaryFormatter { Binder = binder }.Deserialize(buffer);
    }
}
