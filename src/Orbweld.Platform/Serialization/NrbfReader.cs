/*
 * Turns an NRBF stream into an NrbfObject tree laid out by the caller's NrbfClass, or into an
 * Invalid result with the reason. Read copies the stream into memory under a byte limit, checks
 * the header, decodes, and hands the root record to TryConvert. TryConvert and TryConvertMember
 * then walk down the graph, with the shape choosing which members are looked up. One budget of
 * array entries is passed by reference through the whole walk, and a path such as Name.member[2]
 * grows with it for the error texts. The first failure ends the walk.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Orbweld.Platform;

/// <summary>
/// Reads one MS-NRBF stream with System.Formats.Nrbf, which never builds objects of the types a
/// stream names, and checks it against the shape the caller expects: the root's class name, and
/// every expected member by name and type (extra members are ignored; the library a class names
/// is not checked, so files written by other builds still read). Every fault of the input comes
/// back as an <see cref="NrbfReadResult"/> with the reason; nothing is thrown.
/// </summary>
public static class NrbfReader
{
    /// <summary>
    /// Wraps the array without copying it and uses the stream overload, so both entry points apply
    /// the same checks.
    /// </summary>
    public static NrbfReadResult Read(byte[] bytes, NrbfClass shape, NrbfReadLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream, shape, limits);
    }

    public static NrbfReadResult Read(Stream stream, NrbfClass shape, NrbfReadLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(shape);
        limits ??= NrbfReadLimits.Default;
        if (!TryBuffer(stream, limits.MaxBytes, out var buffer, out string? error))
            return NrbfReadResult.Invalid(error);
        using (buffer)
        {
            if (buffer.Length == 0)
                return NrbfReadResult.Invalid("the stream is empty");
            // GetBuffer returns the whole backing array, which may be longer than what was
            // written, so the span is cut at Length.
            if (!NrbfDecoder.StartsWithPayloadHeader(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)))
                return NrbfReadResult.Invalid("the stream does not start with an NRBF header");
            SerializationRecord root;
            try
            {
                root = NrbfDecoder.Decode(buffer, leaveOpen: true);
            }
            catch (Exception e)
            {
                // The decoder reports malformed input by throwing; whatever it throws, the input was bad.
                return NrbfReadResult.Invalid($"the stream is malformed ({e.GetType().Name}: {e.Message})");
            }
            // Starts full for each read and is shared by the whole graph, so arrays that each pass
            // the per-array limit can still fail together.
            int budget = limits.MaxTotalElements;
            if (root is not ClassRecord record)
                return NrbfReadResult.Invalid($"the root is a {root.RecordType} record, not {shape.Name}");
            try
            {
                if (!TryConvert(record, shape, shape.Name, limits, ref budget, out var value, out error))
                    return NrbfReadResult.Invalid(error);
                return NrbfReadResult.Success(value);
            }
            catch (SerializationException e)
            {
                // The decoder resolves references only when a member is read, so a dangling one shows up here.
                return NrbfReadResult.Invalid($"the stream is malformed ({e.Message})");
            }
        }
    }

    /// <summary>
    /// Copies the stream from its current position into a rewound buffer of at most maxBytes. The
    /// exception kinds listed in the filter become an error text; others reach the caller.
    /// </summary>
    private static bool TryBuffer(Stream stream, long maxBytes, out MemoryStream buffer, out string error)
    {
        buffer = new MemoryStream();
        error = string.Empty;
        try
        {
            if (stream.CanSeek && stream.Length - stream.Position > maxBytes)
            {
                error = $"the stream holds {stream.Length - stream.Position} bytes, more than the {maxBytes} allowed";
                return false;
            }
            var chunk = new byte[81920];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                // Covers streams that cannot seek or that grow while being read. The sum is tested
                // before the write: with a limit of 100,000, reads of 81,920 and 18,080 bytes
                // pass, and one byte more fails.
                if (buffer.Length + read > maxBytes)
                {
                    error = $"the stream holds more than the {maxBytes} bytes allowed";
                    return false;
                }
                buffer.Write(chunk, 0, read);
            }
            // Decode reads from the current position, which the writes left at the end.
            buffer.Position = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException or UnauthorizedAccessException)
        {
            error = $"the stream could not be read ({e.GetType().Name}: {e.Message})";
            return false;
        }
    }

    /// <summary>
    /// Compares the class name exactly, then fills one slot per member in the order of the shape,
    /// not of the stream. Nothing remembers converted records, so one referenced twice is converted
    /// twice and its arrays are charged to the budget twice.
    /// </summary>
    private static bool TryConvert(ClassRecord record, NrbfClass shape, string path, NrbfReadLimits limits, ref int budget, out NrbfObject value, out string error)
    {
        value = null!;
        if (record.TypeName.FullName != shape.Name)
        {
            error = $"{path} is a {record.TypeName.FullName}, not a {shape.Name}";
            return false;
        }
        var values = new object?[shape.Members.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var member = shape.Members[i];
            string memberPath = path + "." + member.Name;
            // Asked first because GetRawValue throws for an unknown member, and not with the
            // SerializationException that Read catches around the conversion.
            if (!record.HasMember(member.Name))
            {
                error = $"{memberPath} is missing";
                return false;
            }
            if (!TryConvertMember(record.GetRawValue(member.Name), member.Type, memberPath, limits, ref budget, out values[i], out error))
                return false;
        }
        value = new NrbfObject(shape, values);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// The first switch takes the value kinds, for which null is a mismatch. The null test between
    /// the switches then lets a null string, class or array through as a null value.
    /// </summary>
    private static bool TryConvertMember(object? raw, NrbfType type, string path, NrbfReadLimits limits, ref int budget, out object? value, out string error)
    {
        value = null;
        error = string.Empty;
        switch (type.Kind)
        {
            case NrbfKind.Boolean:
                return Take<bool>(raw, type, path, out value, out error);
            case NrbfKind.Int32:
                return Take<int>(raw, type, path, out value, out error);
            case NrbfKind.Single:
                return Take<float>(raw, type, path, out value, out error);
            case NrbfKind.Enum:
                if (!TryEnumValue(raw, type.EnumName!, path, out int enumValue, out error))
                    return false;
                value = enumValue;
                return true;
        }
        if (raw is null)
            return true;
        switch (type.Kind)
        {
            case NrbfKind.String:
                return Take<string>(raw, type, path, out value, out error);
            case NrbfKind.Class:
                if (raw is not ClassRecord nested)
                    return Mismatch(raw, type, path, out error);
                bool converted = TryConvert(nested, type.ClassShape!, path, limits, ref budget, out var nestedValue, out error);
                value = nestedValue;
                return converted;
            case NrbfKind.BooleanArray:
                return TryPrimitiveArray<bool>(raw, type, path, limits, ref budget, out value, out error);
            case NrbfKind.Int32Array:
                return TryPrimitiveArray<int>(raw, type, path, limits, ref budget, out value, out error);
            case NrbfKind.SingleArray:
                return TryPrimitiveArray<float>(raw, type, path, limits, ref budget, out value, out error);
            case NrbfKind.EnumArray:
                return TryEnumArray(raw, type, path, limits, ref budget, out value, out error);
            case NrbfKind.ClassArray:
                return TryClassArray(raw, type, path, limits, ref budget, out value, out error);
            // A kind without a case fails here rather than passing the raw value on unchecked.
            default:
                return Mismatch(raw, type, path, out error);
        }
    }

    /// <summary>
    /// The type must match with no numeric conversion: an Int64 where an Int32 is expected gives
    /// "is a Int64, not Int32". On failure value still holds raw, so callers must test the result
    /// first.
    /// </summary>
    private static bool Take<T>(object? raw, NrbfType type, string path, out object? value, out string error)
    {
        value = raw;
        error = string.Empty;
        return raw is T || Mismatch(raw, type, path, out error);
    }

    /// <summary>
    /// The record must bear the expected enumeration's name, and its number must be an Int32, so an
    /// enumeration stored as a byte or a long is refused. Whether the number is a defined value is
    /// not checked.
    /// </summary>
    private static bool TryEnumValue(object? raw, string enumName, string path, out int value, out string error)
    {
        value = 0;
        if (raw is not ClassRecord boxed || boxed.TypeName.FullName != enumName)
        {
            error = $"{path} is {Describe(raw)}, not a {enumName}";
            return false;
        }
        if (!boxed.HasMember(NrbfRecord.ENUM_VALUE_MEMBER) || boxed.GetRawValue(NrbfRecord.ENUM_VALUE_MEMBER) is not int v)
        {
            error = $"{path} is a {enumName} without a 32-bit value";
            return false;
        }
        value = v;
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// The declared length is checked before GetArray builds the array. T alone settles the element
    /// type, so no type name is compared.
    /// </summary>
    private static bool TryPrimitiveArray<T>(object raw, NrbfType type, string path, NrbfReadLimits limits, ref int budget, out object? value, out string error)
        where T : unmanaged
    {
        value = null;
        if (raw is not SZArrayRecord<T> array)
            return Mismatch(raw, type, path, out error);
        if (!CheckLength(array, path, limits, ref budget, out error))
            return false;
        value = array.GetArray();
        return true;
    }

    private static bool TryEnumArray(object raw, NrbfType type, string path, NrbfReadLimits limits, ref int budget, out object? value, out string error)
    {
        value = null;
        // Arrays of enumerations and of classes both arrive as arrays of records; the type name,
        // such as "Name[]", tells them apart.
        if (raw is not SZArrayRecord<SerializationRecord> array || array.TypeName.FullName != type.ToString())
            return Mismatch(raw, type, path, out error);
        if (!CheckLength(array, path, limits, ref budget, out error))
            return false;
        var records = array.GetArray();
        var values = new int[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            // GetArray leaves null entries in place, and TryEnumValue refuses them, since an int
            // slot cannot hold null.
            if (!TryEnumValue(records[i], type.EnumName!, $"{path}[{i}]", out values[i], out error))
                return false;
        }
        value = values;
        return true;
    }

    /// <summary>
    /// Null entries stay null at their index. Arrays inside the items are charged on top of this
    /// one: with the default total of 1,048,576, an array of 1,100 items that each hold 1,000
    /// integers charges 1,100 first, and the 1,048th item brings the sum to 1,049,100 and fails.
    /// </summary>
    private static bool TryClassArray(object raw, NrbfType type, string path, NrbfReadLimits limits, ref int budget, out object? value, out string error)
    {
        value = null;
        if (raw is not SZArrayRecord<SerializationRecord> array || array.TypeName.FullName != type.ToString())
            return Mismatch(raw, type, path, out error);
        if (!CheckLength(array, path, limits, ref budget, out error))
            return false;
        var records = array.GetArray();
        var items = new NrbfObject?[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            switch (records[i])
            {
                case null:
                    continue;
                case ClassRecord item:
                    if (!TryConvert(item, type.ClassShape!, $"{path}[{i}]", limits, ref budget, out var converted, out error))
                        return false;
                    items[i] = converted;
                    break;
                default:
                    error = $"{path}[{i}] is {DescribeRecord(records[i])}, not a {type.ClassShape!.Name}";
                    return false;
            }
        }
        value = items;
        return true;
    }

    /// <summary>
    /// Has to run for each array before GetArray, which allocates by the declared length. The limit
    /// is inclusive: by default 65,536 entries pass and 65,537 fail.
    /// </summary>
    private static bool CheckLength(ArrayRecord array, string path, NrbfReadLimits limits, ref int budget, out string error)
    {
        int length = array.Lengths[0];
        if (length > limits.MaxArrayLength)
        {
            error = $"{path} declares {length} entries, more than the {limits.MaxArrayLength} allowed";
            return false;
        }
        // Null entries count too, as the charge is the declared length. A budget of exactly 0
        // still passes; a negative one ends the read, so no later array sees it.
        budget -= length;
        if (budget < 0)
        {
            error = $"{path} takes the graph past the {limits.MaxTotalElements} array entries allowed";
            return false;
        }
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Returns false in every case, so that a caller can set the error and fail in one return
    /// statement.
    /// </summary>
    private static bool Mismatch(object? raw, NrbfType type, string path, out string error)
    {
        error = $"{path} is {Describe(raw)}, not {type}";
        return false;
    }

    private static string Describe(object? raw) => raw switch
    {
        null => "null",
        SerializationRecord record => DescribeRecord(record),
        _ => "a " + raw.GetType().Name,
    };

    private static string DescribeRecord(SerializationRecord? record) =>
        record is null ? "null" : $"a {record.RecordType} record of {record.TypeName.FullName}";
}
