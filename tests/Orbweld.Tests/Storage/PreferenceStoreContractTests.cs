/*
 * Runs the same checks against both preference stores, so tests that use the in-memory one can
 * rely on it acting like the SQLite one. Make builds the store named by the theory's argument, and
 * each test sees only the IPreferenceStore interface.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Storage;

/// <summary>The in-memory store of the tests must behave as the SQLite store of the game.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Holds the SQLite stores only, since Make does not register the in-memory one.
    /// </summary>
    private readonly List<IDisposable> opened = new();

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    private IPreferenceStore Make(string kind)
    {
        if (kind == "memory")
            return new InMemoryPreferenceStore();
        var store = new SqlitePreferenceStore(folder.Path);
        opened.Add(store);
        return store;
    }

    public void Dispose()
    {
        // Stores are closed before the folder goes, because an open database file cannot be
        // deleted on Windows.
        foreach (var d in opened)
            d.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Ints_and_texts_read_back_as_written(string kind)
    {
        var store = Make(kind);
        store.SetInt("zero", 0);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("empty", "");
        // The quotes and the SQL inside would break a statement that pasted the value in instead
        // of passing it as a parameter.
        store.SetString("text", "Привет, 世界 — 'quoted' \"x\"; DROP TABLE prefs;");
        store.SetInt("twice", 1);
        store.SetInt("twice", 2);

        // The default of 7 differs from the stored 0, so a store that takes zero for missing
        // fails; the empty text below is tested the same way.
        Assert.Equal(0, store.GetInt("zero", 7));
        Assert.Equal(int.MinValue, store.GetInt("min"));
        Assert.Equal(int.MaxValue, store.GetInt("max"));
        Assert.Equal("", store.GetString("empty", "default"));
        Assert.Equal("Привет, 世界 — 'quoted' \"x\"; DROP TABLE prefs;", store.GetString("text"));
        Assert.Equal(2, store.GetInt("twice"));
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal("none", store.GetString("missing", "none"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_value_of_the_other_kind_reads_as_the_default(string kind)
    {
        var store = Make(kind);
        store.SetString("a", "12");
        store.SetInt("b", 12);

        // The text "12" is not parsed into a number, nor is the number 12 turned into text; a kind
        // mismatch acts like a missing key.
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal("default", store.GetString("b", "default"));

        store.SetInt("a", 3);
        Assert.Equal(3, store.GetInt("a"));
        // A key holds one value of one kind: writing the int replaced the text, so the text reads
        // as the empty default.
        Assert.Equal("", store.GetString("a"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Has_key_delete_key_and_delete_all(string kind)
    {
        var store = Make(kind);
        Assert.False(store.HasKey("a"));
        store.SetInt("a", 1);
        store.SetString("b", "x");
        Assert.True(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(9, store.GetInt("a", 9));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        // The store must still accept writes after everything was deleted.
        store.SetInt("c", 4);
        Assert.Equal(4, store.GetInt("c"));
    }
}
