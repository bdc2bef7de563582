/*
 * Writes one object graph as a flat run of NRBF records. Emit writes the header and the root, then
 * drains a queue: writing a record may schedule the objects and arrays it refers to, and these are
 * written later under ids already handed out. Strings and enumeration values are written in place.
 * Libraries, objects, strings and enumeration values draw on one id counter, and class or
 * enumeration metadata is written in full once, then referred to by id. The ids and tables are not
 * reset, so an instance serves a single Emit.
 */
namespace Orbweld.Platform;

/// <summary>The state of one <see cref="NrbfWriter.Write"/>: ids, written libraries and class metadata, and the queue of referenced records.</summary>
internal sealed class NrbfEmitter
{
    private readonly BinaryWriter output;
    private readonly Dictionary<string, int> libraryIds = new();
    /// <summary>
    /// Maps a shape to the id of the first object written with it. Keys are compared by reference,
    /// so two equal-looking NrbfClass instances each get full metadata.
    /// </summary>
    private readonly Dictionary<NrbfClass, int> classMetadata = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(string Name, string Library), int> enumMetadata = new();
    /// <summary>
    /// Compared by reference: one array used twice shares a record, while two arrays with equal
    /// contents do not. The kind is kept because an int[] can stand for integers or for enumeration
    /// values.
    /// </summary>
    private readonly Dictionary<object, (int Id, NrbfKind Kind)> scheduledIds = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, NrbfType Type, int Id)> pending = new();
    private int nextId = 1;

    public NrbfEmitter(BinaryWriter output) => this.output = output;

    public void Emit(NrbfObject root)
    {
        int rootId = nextId++;
        // Registered before anything is written, so a reference back to the root finds its id
        // instead of queuing it again.
        scheduledIds[root] = (rootId, NrbfKind.Class);
        output.Write(NrbfRecord.SERIALIZED_STREAM_HEADER);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        WriteObject(root, rootId);
        // The writers below may enqueue more work, so the loop runs until nothing new turns up.
        // Only classes and arrays are ever queued, and each of those kinds has a case.
        while (pending.Count > 0)
        {
            var (value, type, id) = pending.Dequeue();
            switch (type.Kind)
            {
                case NrbfKind.Class:
                    WriteObject((NrbfObject)value, id);
                    break;
                case NrbfKind.BooleanArray:
                    WritePrimitiveArray(id, NrbfRecord.PRIMITIVE_BOOLEAN, (bool[])value);
                    break;
                case NrbfKind.Int32Array:
                    WritePrimitiveArray(id, NrbfRecord.PRIMITIVE_INT32, (int[])value);
                    break;
                case NrbfKind.SingleArray:
                    WritePrimitiveArray(id, NrbfRecord.PRIMITIVE_SINGLE, (float[])value);
                    break;
                case NrbfKind.EnumArray:
                    WriteEnumArray(id, type, (int[])value);
                    break;
                case NrbfKind.ClassArray:
                    WriteClassArray(id, type.ClassShape!, (NrbfObject?[])value);
                    break;
            }
        }
        output.Write(NrbfRecord.MESSAGE_END);
    }

    private void WriteObject(NrbfObject value, int id)
    {
        var shape = value.Shape;
        // A shape seen before needs only the id of the object that carried its metadata, followed
        // by the values.
        if (classMetadata.TryGetValue(shape, out int metadataId))
        {
            output.Write(NrbfRecord.CLASS_WITH_ID);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            int libraryId = LibraryId(shape.Library);
            // LibraryId may write a record of its own, so all libraries the members need are
            // settled before the class record opens. WriteAdditionalInfo relies on this when it
            // reads libraryIds directly.
            foreach (var member in shape.Members)
            {
                if (LibraryOf(member.Type) is { } library)
                    LibraryId(library);
            }
            output.Write(NrbfRecord.CLASS_WITH_MEMBERS_AND_TYPES);
            output.Write(id);
            output.Write(shape.Name);
            output.Write(shape.Members.Count);
            // Names, type bytes and additional info are three separate runs over the members, so
            // the loops cannot be merged without changing the layout.
            foreach (var member in shape.Members)
                output.Write(member.Name);
            foreach (var member in shape.Members)
                output.Write(BinaryTypeOf(member.Type));
            foreach (var member in shape.Members)
                WriteAdditionalInfo(member.Type);
            output.Write(libraryId);
            classMetadata[shape] = id;
        }
        // Values carry no names or tags for primitives, so their order must match the metadata.
        // NrbfObject has checked count and kinds, which is what the casts in WriteMemberValue rest
        // on.
        for (int i = 0; i < shape.Members.Count; i++)
            WriteMemberValue(shape.Members[i].Type, value[i]);
    }

    private void WriteMemberValue(NrbfType type, object? value)
    {
        switch (type.Kind)
        {
            case NrbfKind.Boolean:
                output.Write((bool)value!);
                return;
            case NrbfKind.Int32:
                output.Write((int)value!);
                return;
            case NrbfKind.Single:
                output.Write((float)value!);
                return;
            case NrbfKind.Enum:
                WriteEnumValue(type, (int)value!);
                return;
        }
        // Only strings, classes and arrays get this far; the primitive and enumeration kinds
        // cannot be null and have returned.
        if (value is null)
        {
            output.Write(NrbfRecord.OBJECT_NULL);
        }
        else if (type.Kind == NrbfKind.String)
        {
            output.Write(NrbfRecord.BINARY_OBJECT_STRING);
            // Each string gets a fresh id and a full record, even when the same text was written
            // before.
            output.Write(nextId++);
            output.Write((string)value);
        }
        else
        {
            output.Write(NrbfRecord.MEMBER_REFERENCE);
            output.Write(Schedule(value, type));
        }
    }

    private int Schedule(object value, NrbfType type)
    {
        // An id is reused only for the same kind. If an int[] is first scheduled as Int32Array
        // with id 5 and next as EnumArray, the second use gets id 6 and its own record; TryAdd
        // keeps the first entry, so a later Int32Array use still returns 5.
        if (scheduledIds.TryGetValue(value, out var known) && known.Kind == type.Kind)
            return known.Id;
        int id = nextId++;
        scheduledIds.TryAdd(value, (id, type.Kind));
        pending.Enqueue((value, type, id));
        return id;
    }

    private void WriteEnumValue(NrbfType type, int value)
    {
        var key = (type.EnumName!, type.EnumLibrary!);
        // The counter advances as usual and only the result is negated: with nextId at 7 the id is
        // -7 and nextId becomes 8.
        int id = -nextId++;
        if (enumMetadata.TryGetValue(key, out int metadataId))
        {
            output.Write(NrbfRecord.CLASS_WITH_ID);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            // Writes no library record here, in the middle of another record's values: WriteObject
            // or WriteBinaryArrayHeader has already registered this library.
            int libraryId = LibraryId(type.EnumLibrary!);
            output.Write(NrbfRecord.CLASS_WITH_MEMBERS_AND_TYPES);
            output.Write(id);
            output.Write(type.EnumName!);
            output.Write(1);
            output.Write(NrbfRecord.ENUM_VALUE_MEMBER);
            output.Write(NrbfRecord.BINARY_TYPE_PRIMITIVE);
            output.Write(NrbfRecord.PRIMITIVE_INT32);
            output.Write(libraryId);
            enumMetadata[key] = id;
        }
        // The number follows in both cases, as the value of the single Int32 member.
        output.Write(value);
    }

    private void WritePrimitiveArray(int id, byte primitive, bool[] values)
    {
        WritePrimitiveArrayHeader(id, primitive, values.Length);
        foreach (bool v in values)
            output.Write(v);
    }

    private void WritePrimitiveArray(int id, byte primitive, int[] values)
    {
        WritePrimitiveArrayHeader(id, primitive, values.Length);
        foreach (int v in values)
            output.Write(v);
    }

    private void WritePrimitiveArray(int id, byte primitive, float[] values)
    {
        WritePrimitiveArrayHeader(id, primitive, values.Length);
        foreach (float v in values)
            output.Write(v);
    }

    /// <summary>
    /// Shared by the three overloads, which then write exactly length bare elements with no record
    /// around each.
    /// </summary>
    private void WritePrimitiveArrayHeader(int id, byte primitive, int length)
    {
        output.Write(NrbfRecord.ARRAY_SINGLE_PRIMITIVE);
        output.Write(id);
        output.Write(length);
        output.Write(primitive);
    }

    /// <summary>
    /// Each element is a record of its own. For an enumeration not met before, three elements give
    /// one full metadata record and two that refer to it.
    /// </summary>
    private void WriteEnumArray(int id, NrbfType type, int[] values)
    {
        WriteBinaryArrayHeader(id, type.EnumName!, type.EnumLibrary!, values.Length);
        var element = NrbfType.Enum(type.EnumName!, type.EnumLibrary!);
        foreach (int v in values)
            WriteEnumValue(element, v);
    }

    private void WriteClassArray(int id, NrbfClass shape, NrbfObject?[] items)
    {
        WriteBinaryArrayHeader(id, shape.Name, shape.Library, items.Length);
        // Scheduling items under the Class kind lets an object held both by a member and by an
        // array share one id.
        var element = NrbfType.Class(shape);
        // Runs of nulls are counted and written only when an item or the end follows: [a, null,
        // null, b] gives a reference, one record for two nulls, and a reference.
        int nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            output.Write(NrbfRecord.MEMBER_REFERENCE);
            output.Write(Schedule(item, element));
        }
        // Flushes nulls at the end of the array; without it the entries would fall short of the
        // length in the header.
        WriteNulls(nulls);
    }

    private void WriteBinaryArrayHeader(int id, string elementName, string elementLibrary, int length)
    {
        // Must come before the array record starts, since a new library writes its own record.
        int libraryId = LibraryId(elementLibrary);
        output.Write(NrbfRecord.BINARY_ARRAY);
        output.Write(id);
        output.Write(NrbfRecord.ARRAY_KIND_SINGLE);
        output.Write(1);
        output.Write(length);
        output.Write(NrbfRecord.BINARY_TYPE_CLASS);
        output.Write(elementName);
        output.Write(libraryId);
    }

    private void WriteNulls(int count)
    {
        if (count == 0)
            return;
        // Picks the shortest form: a bare record for 1, a byte count for 2 to 255, an int count
        // from 256, where a byte would wrap to 0.
        if (count == 1)
        {
            output.Write(NrbfRecord.OBJECT_NULL);
        }
        else if (count < 256)
        {
            output.Write(NrbfRecord.OBJECT_NULL_MULTIPLE_256);
            output.Write((byte)count);
        }
        else
        {
            output.Write(NrbfRecord.OBJECT_NULL_MULTIPLE);
            output.Write(count);
        }
    }

    /// <summary>The id of a library, writing its record the first time it is needed.</summary>
    private int LibraryId(string library)
    {
        if (libraryIds.TryGetValue(library, out int id))
            return id;
        // A new library goes to the output at once, so a caller must ask for the id between
        // records, not inside one.
        id = nextId++;
        libraryIds[library] = id;
        output.Write(NrbfRecord.BINARY_LIBRARY);
        output.Write(id);
        output.Write(library);
        return id;
    }

    /// <summary>
    /// Null means that the type names no library, as with primitives, strings and primitive arrays.
    /// </summary>
    private static string? LibraryOf(NrbfType type) => type.Kind switch
    {
        NrbfKind.Enum or NrbfKind.EnumArray => type.EnumLibrary,
        NrbfKind.Class or NrbfKind.ClassArray => type.ClassShape!.Library,
        _ => null,
    };

    private static byte BinaryTypeOf(NrbfType type) => type.Kind switch
    {
        NrbfKind.Boolean or NrbfKind.Int32 or NrbfKind.Single => NrbfRecord.BINARY_TYPE_PRIMITIVE,
        NrbfKind.String => NrbfRecord.BINARY_TYPE_STRING,
        NrbfKind.BooleanArray or NrbfKind.Int32Array or NrbfKind.SingleArray => NrbfRecord.BINARY_TYPE_PRIMITIVE_ARRAY,
        _ => NrbfRecord.BINARY_TYPE_CLASS,
    };

    /// <summary>
    /// Must stay in step with BinaryTypeOf: a primitive type byte calls for a primitive code here,
    /// a string for nothing, and a class for a name and a library id.
    /// </summary>
    private void WriteAdditionalInfo(NrbfType type)
    {
        switch (type.Kind)
        {
            case NrbfKind.Boolean or NrbfKind.BooleanArray:
                output.Write(NrbfRecord.PRIMITIVE_BOOLEAN);
                break;
            case NrbfKind.Int32 or NrbfKind.Int32Array:
                output.Write(NrbfRecord.PRIMITIVE_INT32);
                break;
            case NrbfKind.Single or NrbfKind.SingleArray:
                output.Write(NrbfRecord.PRIMITIVE_SINGLE);
                break;
            case NrbfKind.String:
                break;
            default:
                // Class type info: arrays of enumerations and classes are named as the array type.
                output.Write(type.ToString());
                // Only enumeration and class kinds reach this case, so LibraryOf is not null; a
                // library not yet registered would throw here.
                output.Write(libraryIds[LibraryOf(type)!]);
                break;
        }
    }
}
