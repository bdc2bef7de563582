/*
 * Checks NrbfWriter against BinaryFormatter, which must read our bytes back to equal fields and
 * must write the same bytes for the same crate. Three named crates go through both checks. Two
 * more tests cover a part that is held twice and a value of the wrong type.
 */
using Orbweld.Platform;
using Orbweld.Tests.Serialization.Compat;

namespace Orbweld.Tests.Serialization;

public sealed class NrbfWriterTests
{
    /// <summary>
    /// Only names travel as theory data, and CrateNamed builds the crate inside the test, so xUnit
    /// can show each case as a short string.
    /// </summary>
    public static TheoryData<string> Crates => new() { "sample", "empty", "all nulls" };

    /// <summary>
    /// The last arm serves "all nulls": its arrays are empty instead of null, and its 256 null
    /// parts are one more than a one-byte count can hold.
    /// </summary>
    private static NrbfObject CrateNamed(string name) => name switch
    {
        "sample" => DemoShapes.Sample(),
        "empty" => DemoShapes.Empty(),
        _ => new NrbfObject(DemoShapes.Crate, "", 1, 1f, true, 1, Array.Empty<int>(), Array.Empty<bool>(), Array.Empty<int>(), Array.Empty<float>(), null, new NrbfObject?[256]),
    };

    [Theory]
    [MemberData(nameof(Crates))]
    public void BinaryFormatter_reads_our_stream_back_field_for_field(string crate)
    {
        var written = CrateNamed(crate);

        var read = CompatFormatter.Deserialize<CompatCrate>(NrbfWriter.ToBytes(written));

        DemoShapes.AssertSame(written, read);
    }

    [Theory]
    [MemberData(nameof(Crates))]
    public void Our_stream_is_byte_for_byte_what_BinaryFormatter_writes(string crate)
    {
        var written = CrateNamed(crate);

        var theirs = CompatFormatter.Serialize(DemoShapes.ToCompat(written));

        Assert.Equal(Convert.ToHexString(theirs), Convert.ToHexString(NrbfWriter.ToBytes(written)));
    }

    [Fact]
    public void A_part_held_twice_is_written_once_and_read_back_as_one_object()
    {
        var shared = DemoShapes.NewPart(5, "shared", 1f);
        var crate = new NrbfObject(DemoShapes.Crate, "c", 0, 0f, false, 0, null, null, null, null, shared, new[] { shared, null, shared });

        var read = CompatFormatter.Deserialize<CompatCrate>(NrbfWriter.ToBytes(crate));

        // These compare references, not values: equal but separate copies of the part would fail.
        Assert.Same(read.Lid, read.Parts![0]);
        Assert.Same(read.Lid, read.Parts[2]);
        DemoShapes.AssertSame(shared, read.Lid);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_refused_when_the_object_is_made()
    {
        // 2.0 is a double where Weight takes a float. The constructor does not convert it but
        // throws, so the writer is never reached.
        var error = Assert.Throws<ArgumentException>(() => new NrbfObject(DemoShapes.Part, 1, 2.0, null, null, false));

        Assert.Contains("CompatPart.Weight", error.Message);
    }
}
