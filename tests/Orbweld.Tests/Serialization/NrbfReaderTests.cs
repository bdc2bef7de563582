/*
 * Tests NrbfReader on streams from our writer, from BinaryFormatter, and on broken or oversized
 * ones, each time asking for DemoShapes.Crate. Good streams must give back equal values, while
 * BadStreams pairs each broken stream with a piece of the error text it must cause. Variant makes
 * streams whose shape differs from the crate in one member, and HugeArrays supplies those that
 * declare far more entries than they hold.
 */
using Orbweld.Platform;
using Orbweld.Tests.Serialization.Compat;

namespace Orbweld.Tests.Serialization;

public sealed class NrbfReaderTests
{
    private static readonly NrbfClass crate = DemoShapes.Crate;

    [Fact]
    public void What_we_write_reads_back_member_for_member()
    {
        foreach (var written in new[] { DemoShapes.Sample(), DemoShapes.Empty() })
        {
            var result = NrbfReader.Read(NrbfWriter.ToBytes(written), crate);

            Assert.True(result.Succeeded, result.ToString());
            NrbfAssert.Same(written, result.Value);
        }
    }

    [Fact]
    public void A_stream_written_by_BinaryFormatter_under_another_library_name_reads()
    {
        const string ELSEWHERE = "Elsewhere.Build, Version=3.1.0.0, Culture=neutral, PublicKeyToken=0123456789abcdef";
        // Only the library differs from the expected shape; the class names stay the same. Shade
        // is not mapped, so BindToName returns nulls for it and BinaryFormatter writes its own
        // name and library.
        var binder = new CompatBinder()
            .Map(ELSEWHERE, crate.Name, typeof(CompatCrate))
            .Map(ELSEWHERE, DemoShapes.Part.Name, typeof(CompatPart));
        var sample = DemoShapes.Sample();
        var bytes = CompatFormatter.Serialize(DemoShapes.ToCompat(sample), binder);
        // Proves that the binder took effect. Without this check the test could pass on a stream
        // that names the usual library.
        Assert.Contains("Elsewhere.Build", System.Text.Encoding.UTF8.GetString(bytes));

        var result = NrbfReader.Read(bytes, crate);

        Assert.True(result.Succeeded, result.ToString());
        NrbfAssert.Same(sample, result.Value);
    }

    public static TheoryData<string, byte[], string> BadStreams()
    {
        var data = new TheoryData<string, byte[], string>();
        byte[] valid = NrbfWriter.ToBytes(DemoShapes.Sample());
        data.Add("empty", [], "empty");
        // The cast wraps, so i = 7 gives 270, stored as 14. The first byte is 11, whereas an NRBF
        // stream opens with record type 0.
        data.Add("garbage", Enumerable.Range(0, 200).Select(i => (byte)(i * 37 + 11)).ToArray(), "NRBF header");
        data.Add("text", "FirstStarScore=100\n"u8.ToArray(), "NRBF header");
        // The header record is 17 bytes long: one for the record type and four Int32 values.
        // Nothing follows it here.
        data.Add("header only", valid[..17], "malformed");
        data.Add("truncated in the middle", valid[..(valid.Length / 2)], "malformed");
        // The end record is a single byte, so this stream lacks nothing else.
        data.Add("without its end record", valid[..^1], "malformed");
        data.Add("root of another class", NrbfWriter.ToBytes(DemoShapes.NewPart(1, "x")), "is a " + DemoShapes.Part.Name + ", not a " + crate.Name);
        // A bare int[] is not an NrbfObject, so BinaryFormatter has to write this stream.
        data.Add("root not a class", CompatFormatter.Serialize(new[] { 1, 2, 3 }), "root is a ArraySinglePrimitive");
        data.Add("member missing", Variant("Parts", null), ".Parts is missing");
        data.Add("Int32 member written as Boolean", Variant("Count", NrbfType.Boolean), ".Count is a Boolean, not Int32");
        data.Add("enumeration of another type", Variant("Shade", NrbfType.Enum("Other.Shade", DemoShapes.Library)), "not a " + DemoShapes.Shade.EnumName);
        data.Add("enumeration written as Int32", Variant("Shade", NrbfType.Int32), ".Shade is a Int32, not a " + DemoShapes.Shade.EnumName);
        // A value is passed because a null member would be written as a null record, leaving no
        // array record whose type could be refused. The same holds for the two variants below.
        data.Add("enumeration array written as Int32 array", Variant("Shades", NrbfType.Int32Array, new int[3]), ".Shades is a ArraySinglePrimitive record");
        // Both entries are null, so the refusal must come from the element class that the array
        // record itself names.
        data.Add("object array of another class", Variant("Parts", NrbfType.ClassArray(new NrbfClass("Other.Part", DemoShapes.Library)), new NrbfObject?[2]), ".Parts is a BinaryArray record of Other.Part[]");
        data.Add("string written as Single array", Variant("Name", NrbfType.SingleArray, new float[1]), ".Name is a ArraySinglePrimitive record");
        return data;
    }

    [Theory]
    [MemberData(nameof(BadStreams))]
    public void A_bad_stream_is_refused_with_its_reason(string name, byte[] bytes, string reason)
    {
        var result = NrbfReader.Read(bytes, crate);

        Assert.True(result.Status == NrbfReadStatus.Invalid, $"{name}: {result}");
        Assert.Null(result.Value);
        Assert.Contains(reason, result.Error);
    }

    [Fact]
    public void Limits_refuse_a_stream_before_its_size_is_spent()
    {
        byte[] sample = NrbfWriter.ToBytes(DemoShapes.Sample());

        // One byte under the stream's length must be refused, and justFits below shows that the
        // exact length is accepted.
        var tooLong = NrbfReader.Read(sample, crate, new NrbfReadLimits { MaxBytes = sample.Length - 1 });
        var tooLongUnseekable = NrbfReader.Read(new UnseekableStream(sample), crate, new NrbfReadLimits { MaxBytes = sample.Length - 1 });
        // Parts has 300 entries, so 299 is one too few, while the 300 in justFits is enough.
        var arrayTooLong = NrbfReader.Read(sample, crate, new NrbfReadLimits { MaxArrayLength = 299 });
        // This limit counts entries across arrays. The 300 of Parts alone would fit, but Shades,
        // Flags, Numbers and Samples add 5 + 3 + 3 + 2 = 13 more.
        var tooManyEntries = NrbfReader.Read(sample, crate, new NrbfReadLimits { MaxTotalElements = 300 });
        var justFits = NrbfReader.Read(new UnseekableStream(sample), crate, new NrbfReadLimits { MaxBytes = sample.Length, MaxArrayLength = 300 });

        Assert.Contains($"more than the {sample.Length - 1} allowed", tooLong.Error);
        Assert.Contains($"more than the {sample.Length - 1} bytes allowed", tooLongUnseekable.Error);
        Assert.Contains("Parts declares 300 entries, more than the 299 allowed", arrayTooLong.Error);
        Assert.Contains("past the 300 array entries allowed", tooManyEntries.Error);
        Assert.True(justFits.Succeeded, justFits.ToString());
    }

    /// <summary>
    /// A few bytes can declare an array of a hundred million or two billion entries, all of them
    /// null. Reading it must cost about what the bytes cost, not what the declaration promises.
    /// </summary>
    [Theory]
    [InlineData(100_000_000)]
    [InlineData(int.MaxValue)]
    public void Huge_declared_arrays_are_refused_without_allocating_them(int length)
    {
        byte[] nullRun = HugeArrays.ClassArrayOfNulls(crate, "Parts", length);
        byte[] primitiveRun = HugeArrays.PrimitiveArrayWithoutData(crate, "Numbers", length);

        // Taken after both streams are built, so only the two reads are counted. Even the smaller
        // case would need 400,000,000 bytes for its Int32 entries alone, far above the 16 MiB
        // allowed below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var nulls = NrbfReader.Read(nullRun, crate);
        var primitives = NrbfReader.Read(primitiveRun, crate);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(NrbfReadStatus.Invalid, nulls.Status);
        Assert.Equal(NrbfReadStatus.Invalid, primitives.Status);
        Assert.True(allocated < 16 * 1024 * 1024, $"{allocated} bytes allocated");
    }

    /// <summary>A stream of <see cref="crate"/> where one member is taken out (type null) or given another type and value.</summary>
    private static byte[] Variant(string memberName, NrbfType? type, object? value = null)
    {
        // A null type is put into the member for a moment and the Where then drops that member.
        // The with expression copies the member, so the shared crate shape stays unchanged.
        var members = crate.Members
            .Select(m => m.Name == memberName ? m with { Type = type! } : m)
            .Where(m => m.Type is not null)
            .ToArray();
        var shape = new NrbfClass(crate.Name, crate.Library, members);
        // Built from the changed shape, so a retyped member gets the default of its new kind:
        // Count as a Boolean holds false. A value passed by the caller takes its place below.
        var blank = NrbfAssert.Blank(shape);
        int index = shape.IndexOf(memberName);
        var values = Enumerable.Range(0, members.Length).Select(i => i == index && value is not null ? value : blank[i]).ToArray();
        return NrbfWriter.ToBytes(new NrbfObject(shape, values));
    }
}
