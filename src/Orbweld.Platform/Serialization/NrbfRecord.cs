namespace Orbweld.Platform;

/// <summary>The record, binary type and primitive type codes of the MS-NRBF format that we write.</summary>
internal static class NrbfRecord
{
    public const byte SERIALIZED_STREAM_HEADER = 0;
    public const byte CLASS_WITH_ID = 1;
    public const byte CLASS_WITH_MEMBERS_AND_TYPES = 5;
    public const byte BINARY_OBJECT_STRING = 6;
    public const byte BINARY_ARRAY = 7;
    public const byte MEMBER_REFERENCE = 9;
    public const byte OBJECT_NULL = 10;
    public const byte MESSAGE_END = 11;
    public const byte BINARY_LIBRARY = 12;
    public const byte OBJECT_NULL_MULTIPLE_256 = 13;
    public const byte OBJECT_NULL_MULTIPLE = 14;
    public const byte ARRAY_SINGLE_PRIMITIVE = 15;

    public const byte BINARY_TYPE_PRIMITIVE = 0;
    public const byte BINARY_TYPE_STRING = 1;
    public const byte BINARY_TYPE_CLASS = 4;
    public const byte BINARY_TYPE_PRIMITIVE_ARRAY = 7;

    public const byte PRIMITIVE_BOOLEAN = 1;
    public const byte PRIMITIVE_INT32 = 8;
    public const byte PRIMITIVE_SINGLE = 11;

    public const byte ARRAY_KIND_SINGLE = 0;

    /// <summary>The one member of a boxed enumeration value.</summary>
    public const string ENUM_VALUE_MEMBER = "value__";
}
