using System.Text;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The player's own levels: one file each in a folder of the data folder, written whole or not
/// at all. A file's name is made here from letters and digits of the level's name and never
/// changes with a rename, and only plain names inside the folder are ever opened or removed.
/// Failures of the disk come out as <see cref="IOException"/>s whose message says what happened;
/// nothing is lost by one (the old file stays, the editor keeps its level).
/// </summary>
public sealed class MyLevels
{
    public const string FOLDER = "my-levels";
    public const string EXTENSION = ".txt";

    /// <summary>Letters and digits kept from a name for its file's name.</summary>
    private const int FILE_STEM_LENGTH = 24;

    /// <summary>A stale temporary file is one no write of this run can still be making.</summary>
    private static readonly TimeSpan leftoverAge = TimeSpan.FromHours(1);

    public MyLevels(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
    }

    public string Folder { get; }

    public static MyLevels In(string dataPath) => new(Path.Combine(dataPath, FOLDER));

    /// <summary>Every level file of the folder, by name; an unreadable one is listed with its problem.</summary>
    public List<MyLevelEntry> List()
    {
        var entries = new List<MyLevelEntry>();
        if (!Directory.Exists(Folder))
            return entries;
        AtomicFile.RemoveLeftovers(Folder, leftoverAge);
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(Folder, "*" + EXTENSION).Select(Path.GetFileName).OfType<string>().ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return entries;
        }
        foreach (string file in files)
            entries.Add(Read(file));
        entries.Sort((a, b) =>
        {
            int byName = string.Compare(a.Name, b.Name, StringComparison.CurrentCultureIgnoreCase);
            return byName != 0 ? byName : string.CompareOrdinal(a.FileName, b.FileName);
        });
        return entries;
    }

    /// <summary>Reads one file of the folder; never throws for what the file holds.</summary>
    public MyLevelEntry Read(string fileName)
    {
        string path = PathOf(fileName);
        try
        {
            string text = RegularFile.ReadAllText(path, MyLevelFile.MAX_BYTES);
            return new MyLevelEntry(fileName, MyLevelFile.Parse(text, fileName, Path.GetFileNameWithoutExtension(fileName)), null);
        }
        catch (LevelFormatException e)
        {
            return new MyLevelEntry(fileName, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new MyLevelEntry(fileName, null, PrintableText.Of(e.Message));
        }
    }

    /// <summary>
    /// Writes the level to its file, or to a new file named after it when <paramref name="fileName"/>
    /// is null. Returns the file's name.
    /// </summary>
    public string Save(EditedLevel level, string? fileName = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        string text = MyLevelFile.Format(level);
        string name = fileName ?? NewFileName(level.Name);
        AtomicFile.WriteAllText(PathOf(name), text);
        return name;
    }

    /// <summary>A copy in a file of its own under a new name.</summary>
    public string Duplicate(EditedLevel level, string newName)
    {
        ArgumentNullException.ThrowIfNull(level);
        var copy = level.Copy();
        copy.Name = newName;
        return Save(copy);
    }

    /// <summary>The file keeps its name, so a rename never moves or loses it.</summary>
    public void Rename(string fileName, EditedLevel level, string newName)
    {
        ArgumentNullException.ThrowIfNull(level);
        var renamed = level.Copy();
        renamed.Name = newName;
        Save(renamed, fileName);
    }

    public void Delete(string fileName)
    {
        string path = PathOf(fileName);
        try
        {
            File.Delete(path);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"Cannot delete '{path}': {e.Message}", e);
        }
    }

    /// <summary>
    /// A file name for a level called <paramref name="name"/> that no file of the folder has yet:
    /// its ASCII letters and digits in lower case, words joined by '-', numbered when taken.
    /// </summary>
    public string NewFileName(string name)
    {
        string stem = Stem(name);
        for (int n = 1; ; n++)
        {
            string candidate = n == 1 ? stem + EXTENSION : $"{stem}-{n}{EXTENSION}";
            if (!File.Exists(Path.Combine(Folder, candidate)))
                return candidate;
        }
    }

    internal static string Stem(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var stem = new StringBuilder();
        bool gap = false;
        foreach (char c in name)
        {
            if (char.IsAsciiLetterOrDigit(c))
            {
                if (gap && stem.Length > 0)
                    stem.Append('-');
                stem.Append(char.ToLowerInvariant(c));
                gap = false;
            }
            else
            {
                gap = true;
            }
            if (stem.Length >= FILE_STEM_LENGTH)
                break;
        }
        return stem.Length > 0 ? stem.ToString() : "level";
    }

    /// <summary>The path of a file of the folder; a name that would reach outside it is refused.</summary>
    private string PathOf(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (Path.GetFileName(fileName) != fileName || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.StartsWith('.') || !fileName.EndsWith(EXTENSION, StringComparison.Ordinal))
            throw new ArgumentException($"'{PrintableText.Of(fileName)}' is not the name of a level file of the folder", nameof(fileName));
        return Path.Combine(Folder, fileName);
    }
}
