namespace Orbweld.Platform;

/// <summary>
/// The type of one member. Enumerations carry their type name and library, because the stream
/// names them; their values are always 32-bit integers here.
/// </summary>
public sealed class NrbfType
{
    public static readonly NrbfType Boolean = new(NrbfKind.Boolean);
    public static readonly NrbfType Int32 = new(NrbfKind.Int32);
    public static readonly NrbfType Single = new(NrbfKind.Single);
    public static readonly NrbfType String = new(NrbfKind.String);
    public static readonly NrbfType BooleanArray = new(NrbfKind.BooleanArray);
    public static readonly NrbfType Int32Array = new(NrbfKind.Int32Array);
    public static readonly NrbfType SingleArray = new(NrbfKind.SingleArray);

    private NrbfType(NrbfKind kind, string? enumName = null, string? enumLibrary = null, NrbfClass? classShape = null)
    {
        Kind = kind;
        EnumName = enumName;
        EnumLibrary = enumLibrary;
        ClassShape = classShape;
    }

    public NrbfKind Kind { get; }

    /// <summary>The enumeration's full type name, for <see cref="NrbfKind.Enum"/> and <see cref="NrbfKind.EnumArray"/>.</summary>
    public string? EnumName { get; }

    public string? EnumLibrary { get; }

    /// <summary>The class, for <see cref="NrbfKind.Class"/> and <see cref="NrbfKind.ClassArray"/>.</summary>
    public NrbfClass? ClassShape { get; }

    public bool IsArray => Kind >= NrbfKind.BooleanArray;

    public static NrbfType Enum(string name, string library) => new(NrbfKind.Enum, CheckName(name), CheckName(library));

    public static NrbfType EnumArray(string name, string library) => new(NrbfKind.EnumArray, CheckName(name), CheckName(library));

    public static NrbfType Class(NrbfClass shape) => new(NrbfKind.Class, classShape: shape ?? throw new ArgumentNullException(nameof(shape)));

    public static NrbfType ClassArray(NrbfClass shape) => new(NrbfKind.ClassArray, classShape: shape ?? throw new ArgumentNullException(nameof(shape)));

    public override string ToString() => Kind switch
    {
        NrbfKind.Enum => EnumName!,
        NrbfKind.EnumArray => EnumName + "[]",
        NrbfKind.Class => ClassShape!.Name,
        NrbfKind.ClassArray => ClassShape!.Name + "[]",
        _ => Kind.ToString(),
    };

    private static string CheckName(string name) =>
        string.IsNullOrEmpty(name) ? throw new ArgumentException("A type or library name must not be empty.", nameof(name)) : name;
}
