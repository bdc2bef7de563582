/*
 * Describes a crate and its parts as NrbfClass shapes for our writer and reader, and links them to
 * the Compat classes that BinaryFormatter handles. Sample and Empty build model values, ToCompat
 * copies one into a CompatCrate, and AssertSame compares a model value with what BinaryFormatter
 * read. The shapes take their class names and library from the Compat types by reflection, so
 * BinaryFormatter can resolve our streams without a binder. Member names and order must therefore
 * stay in step with the fields of CompatCrate and CompatPart.
 */
using Orbweld.Platform;
using Orbweld.Tests.Serialization.Compat;

namespace Orbweld.Tests.Serialization;

/// <summary>
/// A small model that uses every kind of member the writer knows, named as the test-side
/// classes that BinaryFormatter reads it into and writes it from, with a field-by-field
/// comparison of the two.
/// </summary>
public static class DemoShapes
{
    /// <summary>
    /// Static initializers run from top to bottom, so Library must stay above the shapes that use
    /// it, and Shade and Part above Crate. Moved below, they would still be null when read.
    /// </summary>
    public static readonly string Library = typeof(CompatCrate).Assembly.FullName!;

    public static readonly NrbfType Shade = NrbfType.Enum(typeof(Compat.Shade).FullName!, Library);

    public static readonly NrbfClass Part = new(
        typeof(CompatPart).FullName!,
        Library,
        new NrbfMember("Id", NrbfType.Int32),
        new NrbfMember("Weight", NrbfType.Single),
        new NrbfMember("Pos", NrbfType.SingleArray),
        new NrbfMember("Tag", NrbfType.String),
        new NrbfMember("Flag", NrbfType.Boolean));

    public static readonly NrbfClass Crate = new(
        typeof(CompatCrate).FullName!,
        Library,
        new NrbfMember("Name", NrbfType.String),
        new NrbfMember("Count", NrbfType.Int32),
        new NrbfMember("Ratio", NrbfType.Single),
        new NrbfMember("Open", NrbfType.Boolean),
        new NrbfMember("Shade", Shade),
        new NrbfMember("Shades", NrbfType.EnumArray(typeof(Compat.Shade).FullName!, Library)),
        new NrbfMember("Flags", NrbfType.BooleanArray),
        new NrbfMember("Numbers", NrbfType.Int32Array),
        new NrbfMember("Samples", NrbfType.SingleArray),
        new NrbfMember("Lid", NrbfType.Class(Part)),
        new NrbfMember("Parts", NrbfType.ClassArray(Part)));

    /// <summary>
    /// Weight is half the id and Flag is true for even ids: id 1 gives 0.5 and false, id 2 gives 1
    /// and true. A single null for pos is taken as a null array, while leaving pos out gives an
    /// empty one.
    /// </summary>
    public static NrbfObject NewPart(int id, string? tag, params float[]? pos) =>
        new(Part, id, id * 0.5f, pos, tag, id % 2 == 0);

    /// <summary>A crate with nulls at both ends and in the middle of its parts, and a run longer than 255.</summary>
    public static NrbfObject Sample()
    {
        // With only indices 1, 2, 4 and 290 filled, the null runs are 1 (index 0), 1 (index 3),
        // 285 (5 to 289) and 9 (291 to 299). The run of 285 does not fit a one-byte count.
        var parts = new NrbfObject?[300];
        parts[1] = NewPart(1, "first", 1.5f, -2.25f);
        parts[2] = NewPart(2, null, null);
        parts[4] = NewPart(4, "fourth ünïcode", []);
        parts[290] = NewPart(290, "late", float.MaxValue, float.Epsilon);
        // Values go by position in Crate's member order. Enum members are held as their Int32
        // numbers, so 7 here is Shade.Deep.
        return new NrbfObject(
            Crate,
            "crate",
            -42,
            3.75f,
            true,
            7,
            new[] { 0, 1, 7, 7, 0 },
            new[] { true, false, true },
            new[] { int.MinValue, 0, int.MaxValue },
            new[] { 0.1f, float.NegativeInfinity },
            NewPart(9, "lid", 9f, 10f),
            parts);
    }

    public static NrbfObject Empty() => new(Crate, null, 0, 0f, false, 0, null, null, null, null, null, null);

    public static void AssertSame(NrbfObject expected, CompatCrate actual)
    {
        Assert.Equal(expected.GetString("Name"), actual.Name);
        Assert.Equal(expected.GetInt32("Count"), actual.Count);
        Assert.Equal(expected.GetSingle("Ratio"), actual.Ratio);
        Assert.Equal(expected.GetBoolean("Open"), actual.Open);
        Assert.Equal(expected.GetInt32("Shade"), (int)actual.Shade);
        // The model keeps enum arrays as int[], so the Shade values are cast before comparing.
        // Null is passed on as null, which keeps a null array distinct from an empty one.
        Assert.Equal(expected.GetInt32Array("Shades"), actual.Shades is null ? null : Array.ConvertAll(actual.Shades, s => (int)s));
        Assert.Equal(expected.GetBooleanArray("Flags"), actual.Flags);
        Assert.Equal(expected.GetInt32Array("Numbers"), actual.Numbers);
        Assert.Equal(expected.GetSingleArray("Samples"), actual.Samples);
        AssertSame(expected.GetObject("Lid"), actual.Lid);
        var parts = expected.GetObjectArray("Parts");
        // A null on one side only fails here, so past the return below both arrays are known to
        // exist.
        Assert.Equal(parts is null, actual.Parts is null);
        if (parts is null)
            return;
        Assert.Equal(parts.Length, actual.Parts!.Length);
        for (int i = 0; i < parts.Length; i++)
            AssertSame(parts[i], actual.Parts[i]);
    }

    /// <summary>
    /// Accepts null on both sides, because the lid and the entries of Parts may be null.
    /// </summary>
    public static void AssertSame(NrbfObject? expected, CompatPart? actual)
    {
        Assert.Equal(expected is null, actual is null);
        if (expected is null)
            return;
        Assert.Equal(expected.GetInt32("Id"), actual!.Id);
        Assert.Equal(expected.GetSingle("Weight"), actual.Weight);
        Assert.Equal(expected.GetSingleArray("Pos"), actual.Pos);
        Assert.Equal(expected.GetString("Tag"), actual.Tag);
        Assert.Equal(expected.GetBoolean("Flag"), actual.Flag);
    }

    /// <summary>The same crate as BinaryFormatter's own classes hold it.</summary>
    public static CompatCrate ToCompat(NrbfObject crate)
    {
        // Makes a new CompatPart at each call, so a part held twice in the model becomes two
        // separate objects in the result.
        static CompatPart? toPart(NrbfObject? p) => p is null ? null : new CompatPart
        {
            Id = p.GetInt32("Id"),
            Weight = p.GetSingle("Weight"),
            Pos = p.GetSingleArray("Pos"),
            Tag = p.GetString("Tag"),
            Flag = p.GetBoolean("Flag"),
        };
        return new CompatCrate
        {
            Name = crate.GetString("Name"),
            Count = crate.GetInt32("Count"),
            Ratio = crate.GetSingle("Ratio"),
            Open = crate.GetBoolean("Open"),
            Shade = (Compat.Shade)crate.GetInt32("Shade"),
            Shades = crate.GetInt32Array("Shades") is { } shades ? Array.ConvertAll(shades, s => (Compat.Shade)s) : null,
            Flags = crate.GetBooleanArray("Flags"),
            Numbers = crate.GetInt32Array("Numbers"),
            Samples = crate.GetSingleArray("Samples"),
            Lid = toPart(crate.GetObject("Lid")),
            Parts = crate.GetObjectArray("Parts") is { } parts ? Array.ConvertAll(parts, toPart) : null,
        };
    }
}
