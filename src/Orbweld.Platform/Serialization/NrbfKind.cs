namespace Orbweld.Platform;

/// <summary>What a member of an <see cref="NrbfClass"/> holds.</summary>
public enum NrbfKind
{
    Boolean,
    Int32,
    Single,
    String,
    Enum,
    Class,
    BooleanArray,
    Int32Array,
    SingleArray,
    EnumArray,
    ClassArray,
}
