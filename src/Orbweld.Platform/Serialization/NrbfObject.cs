namespace Orbweld.Platform;

/// <summary>
/// One instance of an <see cref="NrbfClass"/>: a value per member, in member order. Values are
/// bool, int, float, string, int (an enumeration's value), NrbfObject, bool[], int[] (also for
/// arrays of an enumeration), float[] and NrbfObject?[]; strings, arrays and objects may be null,
/// and so may the entries of an object array. A value of the wrong kind is refused when the
/// object is made, so the writer never meets one.
/// </summary>
public sealed class NrbfObject
{
    private readonly object?[] values;

    public NrbfObject(NrbfClass shape, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length != shape.Members.Count)
            throw new ArgumentException($"{shape.Name} has {shape.Members.Count} members, {values.Length} values were given.", nameof(values));
        for (int i = 0; i < values.Length; i++)
        {
            var member = shape.Members[i];
            if (!Fits(member.Type, values[i]))
                throw new ArgumentException($"{shape.Name}.{member.Name} is {member.Type}; {Describe(values[i])} does not fit.", nameof(values));
        }
        Shape = shape;
        this.values = (object?[])values.Clone();
    }

    public NrbfClass Shape { get; }

    public object? this[int index] => values[index];

    public object? this[string memberName] => values[IndexOf(memberName)];

    public bool GetBoolean(string memberName) => (bool)this[memberName]!;

    /// <summary>An Int32 member, or the value of an enumeration member.</summary>
    public int GetInt32(string memberName) => (int)this[memberName]!;

    public float GetSingle(string memberName) => (float)this[memberName]!;

    public string? GetString(string memberName) => (string?)this[memberName];

    public NrbfObject? GetObject(string memberName) => (NrbfObject?)this[memberName];

    public bool[]? GetBooleanArray(string memberName) => (bool[]?)this[memberName];

    /// <summary>An Int32 array member, or the values of an enumeration array member.</summary>
    public int[]? GetInt32Array(string memberName) => (int[]?)this[memberName];

    public float[]? GetSingleArray(string memberName) => (float[]?)this[memberName];

    public NrbfObject?[]? GetObjectArray(string memberName) => (NrbfObject?[]?)this[memberName];

    private int IndexOf(string memberName)
    {
        int index = Shape.IndexOf(memberName);
        return index >= 0 ? index : throw new ArgumentException($"{Shape.Name} has no member '{memberName}'.", nameof(memberName));
    }

    private static bool Fits(NrbfType type, object? value) => type.Kind switch
    {
        NrbfKind.Boolean => value is bool,
        NrbfKind.Int32 or NrbfKind.Enum => value is int,
        NrbfKind.Single => value is float,
        NrbfKind.String => value is null or string,
        NrbfKind.Class => value is null || (value is NrbfObject o && SameClass(o.Shape, type.ClassShape!)),
        NrbfKind.BooleanArray => value is null or bool[],
        NrbfKind.Int32Array or NrbfKind.EnumArray => value is null or int[],
        NrbfKind.SingleArray => value is null or float[],
        NrbfKind.ClassArray => value is null || (value is NrbfObject?[] items && AllOfClass(items, type.ClassShape!)),
        _ => false,
    };

    private static bool AllOfClass(NrbfObject?[] items, NrbfClass shape)
    {
        foreach (var item in items)
        {
            if (item is not null && !SameClass(item.Shape, shape))
                return false;
        }
        return true;
    }

    private static bool SameClass(NrbfClass a, NrbfClass b) => ReferenceEquals(a, b) || (a.Name == b.Name && a.Library == b.Library);

    private static string Describe(object? value) => value is null ? "null" : "a " + value.GetType().Name;
}
