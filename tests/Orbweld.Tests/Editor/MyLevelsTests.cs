/*
 * Checks that a level drawn in the editor survives being saved, listed, copied, renamed and
 * deleted as a plain text file. Each storage test opens a store over its own temporary folder, so
 * tests share no files, and Painted supplies the level by driving the editor as a user would. The
 * store hands back bare file names, which the tests join to its Folder to reach the disk directly
 * and to plant broken files beside good ones. The last tests need no disk: they run the name check
 * over accepted and refused level names.
 */
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Editor;

public sealed class MyLevelsTests
{
    /// <summary>
    /// The brush is set before each press, since a stroke paints with the brush and tool in force.
    /// The first stroke runs from (0, 0) to (11, 0), the second is a fill begun at (3, 1), and the
    /// shots and stars are values the text must carry through a round trip.
    /// </summary>
    private static EditedLevel Painted(string name)
    {
        var editor = new LevelEditor(EditedLevel.New(name));
        editor.Brush = new EditorCell(BallType.Anchored, BallColor.Green);
        editor.Press(0, 0);
        editor.Drag(11, 0);
        editor.Release();
        editor.Brush = new EditorCell(BallType.Simple, BallColor.Red);
        editor.Tool = EditorTool.Fill;
        editor.Press(3, 1);
        editor.Release();
        editor.SetGrouping(ColorGrouping.Random);
        editor.SetShots(25);
        editor.SetStars(100, 400, 900);
        return editor.Current;
    }

    [Fact]
    public void Paint_save_and_load_give_the_same_level_text()
    {
        using var data = new TempFolder();
        var store = MyLevels.In(data.Path);
        var painted = Painted("Green roof");

        string file = store.Save(painted);
        var entry = Assert.Single(store.List());

        Assert.Equal("green-roof.txt", file);
        Assert.Equal(file, entry.FileName);
        Assert.False(entry.Damaged);
        Assert.Equal(painted.Text, entry.Level!.Text);
        Assert.Equal("Green roof", entry.Name);
        // The file is a level file as it stands, for the game's own tools.
        Assert.Equal(painted.Text, LevelText.Format(LevelText.LoadFile(Path.Combine(store.Folder, file))));
    }

    /// <summary>
    /// Two levels with one name must get two files: spiral.txt is taken, so the copy becomes
    /// spiral-2.txt. From then on each is reached by its file name, not its shown name.
    /// </summary>
    [Fact]
    public void Duplicate_rename_and_delete_keep_each_file_apart()
    {
        using var data = new TempFolder();
        var store = MyLevels.In(data.Path);
        var level = Painted("Spiral");
        string first = store.Save(level);
        string copy = store.Duplicate(level, "Spiral");
        // Order() takes the store's own listing order out of this check; that order is tested
        // below.
        Assert.Equal(["spiral-2.txt", "spiral.txt"], store.List().Select(e => e.FileName).Order());

        store.Rename(copy, level, "Another spiral");
        // The list is sorted by shown name, so the renamed copy comes first although its file is
        // still called spiral-2.txt.
        Assert.Equal(["Another spiral", "Spiral"], store.List().Select(e => e.Name));
        Assert.Equal(copy, store.List()[0].FileName);

        store.Delete(first);
        var left = Assert.Single(store.List());
        Assert.Equal("Another spiral", left.Name);
        Assert.Equal(level.Text, left.Level!.Text);
    }

    /// <summary>
    /// Letters are lower-cased and each run of other characters becomes one hyphen, with none left
    /// at the ends: the comma and three spaces in "Hello,   World" give hello-world. Cyrillic
    /// letters are not kept, so a name made only of them falls back to level.txt.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd", "etc-passwd.txt")]
    [InlineData("C:\\Windows\\system", "c-windows-system.txt")]
    [InlineData("Уровень", "level.txt")]
    [InlineData("  Hello,   World!  ", "hello-world.txt")]
    [InlineData(".hidden", "hidden.txt")]
    public void A_file_name_is_made_of_the_name_s_letters_and_digits_alone(string name, string file)
    {
        using var data = new TempFolder();
        Assert.Equal(file, MyLevels.In(data.Path).NewFileName(name));
    }

    /// <summary>
    /// The names cover a parent path, an absolute path, a subfolder, a leading dot and a wrong
    /// extension. Nothing has been saved, and Assert.Throws wants exactly ArgumentException, so the
    /// refusal must come from the name and not from a missing file.
    /// </summary>
    [Theory]
    [InlineData("../x.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a/b.txt")]
    [InlineData(".hidden.txt")]
    [InlineData("notes.md")]
    public void Only_plain_level_files_of_the_folder_are_opened_or_removed(string fileName)
    {
        using var data = new TempFolder();
        var store = MyLevels.In(data.Path);
        Assert.Throws<ArgumentException>(() => store.Delete(fileName));
        Assert.Throws<ArgumentException>(() => store.Save(Painted("x"), fileName));
    }

    /// <summary>
    /// Each row breaks in its own way: a board cut off after one row of cells, two levels in one
    /// file, a control character in the name line, and bytes that are no level text.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "half.txt", "# orbweld level\n# name: Half\nlevel 1 stars 0 0 0 shifted yes floor no grouping none\n. . .\n" },
        { "two.txt", LevelText.Format([new Level { Num = 1 }, new Level { Num = 2 }]) },
        { "badname.txt", "# name: a\u0007b\n" + LevelText.Format([new Level { Num = 1 }]) },
        { "binary.txt", "\u0000\u0001\u0002garbage" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_listed_as_damaged_beside_the_good_ones(string file, string text)
    {
        using var data = new TempFolder();
        var store = MyLevels.In(data.Path);
        store.Save(Painted("Good"));
        File.WriteAllText(Path.Combine(store.Folder, file), text);
        // An empty file must not stop the listing either, so three entries are expected: the good
        // level, the row's file and this one.
        File.WriteAllText(Path.Combine(store.Folder, "empty.txt"), "");

        var entries = store.List();

        Assert.Equal(3, entries.Count);
        Assert.Single(entries, e => !e.Damaged && e.Name == "Good");
        // Assert.All passes on an empty sequence; the Contains check below proves that there is at
        // least one damaged entry.
        Assert.All(entries.Where(e => e.Damaged), e => Assert.False(string.IsNullOrWhiteSpace(e.Problem)));
        Assert.Contains(entries, e => e.Damaged && e.FileName == file);
    }

    [Fact]
    public void A_level_file_from_elsewhere_takes_its_file_s_name()
    {
        using var data = new TempFolder();
        var store = MyLevels.In(data.Path);
        // The folder is made by hand because no Save has run in this store. The text written next
        // gives no name, so the entry's name is the file name without its extension.
        Directory.CreateDirectory(store.Folder);
        File.WriteAllText(Path.Combine(store.Folder, "from-a-pack.txt"), LevelText.Format([new Level { Num = 1, ThirdStarScore = 5 }]));
        Assert.Equal("from-a-pack", Assert.Single(store.List()).Name);
    }

    [Fact]
    public void Saving_into_a_folder_that_cannot_be_written_says_so_and_keeps_the_old_file()
    {
        // Unix file modes cannot be set on Windows, where the call throws. On a skipped run the
        // test passes without checking anything.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
            return; // permissions do not bind root; the faults suite fills a real disk instead
        using var data = new TempFolder();
        var store = MyLevels.In(data.Path);
        var level = Painted("Kept");
        string file = store.Save(level);
        string before = File.ReadAllText(Path.Combine(store.Folder, file));
        // Read and execute still let the test read the old file, but no entry can be added to or
        // replaced in the folder. The file itself stays writable, so a save that overwrote it in
        // place would succeed and fail this test.
        File.SetUnixFileMode(store.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // The change is made on a copy with 40 shots instead of 25, so a save that got through
            // would show in the file's text.
            var changed = level.Copy();
            changed.Level.Shots = 40;
            var error = Assert.Throws<IOException>(() => store.Save(changed, file));
            Assert.Contains(file, error.Message);
            Assert.Equal(before, File.ReadAllText(Path.Combine(store.Folder, file)));
        }
        finally
        {
            // Write permission has to come back even after a failed assert, or the temporary
            // folder could not be emptied.
            File.SetUnixFileMode(store.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Null and blank names both count as empty, and the long one is a single character past the
    /// limit. The refused characters include line breaks, tabs, escape codes, both slashes and the
    /// right-to-left override U+202E, which is invisible but reorders the text around it.
    /// </summary>
    public static TheoryData<string?, LevelNameProblem> Names() => new()
    {
        { "Spiral", LevelNameProblem.None },
        { "  Чудо-уровень 2  ", LevelNameProblem.None },
        { "Déjà vu?", LevelNameProblem.None },
        { null, LevelNameProblem.Empty },
        { "   ", LevelNameProblem.Empty },
        { new string('x', LevelName.MAX_LENGTH + 1), LevelNameProblem.TooLong },
        { "two\nlines", LevelNameProblem.BadCharacter },
        { "a\tb", LevelNameProblem.BadCharacter },
        { "escape\u001b[31m", LevelNameProblem.BadCharacter },
        { "right\u202Eleft", LevelNameProblem.BadCharacter },
        { "a/b", LevelNameProblem.BadCharacter },
        { "a\\b", LevelNameProblem.BadCharacter },
    };

    [Fact]
    public void Half_of_a_surrogate_pair_is_no_character_of_a_name()
    {
        // A high surrogate followed by a space has no partner and is refused; the pair in the next
        // check forms one code point and passes.
        Assert.Equal(LevelNameProblem.BadCharacter, LevelName.Check("half \ud800 pair", out _));
        Assert.Equal(LevelNameProblem.None, LevelName.Check("whole \ud83d\ude00 pair", out _));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_are_checked_for_length_and_characters(string? name, LevelNameProblem expected)
    {
        Assert.Equal(expected, LevelName.Check(name, out string clean));
        // The cleaned name is compared only for accepted names, which also makes the
        // null-forgiving operator valid here.
        if (expected == LevelNameProblem.None)
            Assert.Equal(name!.Trim(), clean);
    }
}
