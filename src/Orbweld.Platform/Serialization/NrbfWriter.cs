using System.Text;

namespace Orbweld.Platform;

/// <summary>
/// Writes an <see cref="NrbfObject"/> graph as one MS-NRBF stream, laid out record for record
/// as the .NET BinaryFormatter lays out the same classes, so that any reader of that format
/// (ours, System.Formats.Nrbf, BinaryFormatter itself) reads it back:
///  - the root is object 1; every record that needs an id takes the next one, library records
///    included; boxed enumeration values take negative ids, as value types do there;
///  - the first object of a class carries its member names and types, later ones refer to it;
///  - members that are arrays or objects are references, written breadth-first after the
///    object that holds them; enumeration values are written inline as a class record with
///    one Int32 member "value__";
///  - arrays of primitives are single primitive arrays, arrays of enumerations and classes
///    are single-dimension binary arrays of the element class, with runs of nulls collapsed.
/// </summary>
public static class NrbfWriter
{
    public static void Write(Stream stream, NrbfObject root)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(root);
        using var output = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        new NrbfEmitter(output).Emit(root);
        output.Flush();
    }

    public static byte[] ToBytes(NrbfObject root)
    {
        using var buffer = new MemoryStream();
        Write(buffer, root);
        return buffer.ToArray();
    }
}
