/*
 * Runs release/notices.py with python3 into a temporary folder, then checks that each notice line
 * in the THIRD-PARTY-NOTICES.txt it leaves there names licence files lying beside it. The script
 * reads the desktop project's obj/project.assets.json, so that project has to be restored before
 * the test runs. The output folder's name is new for each test instance, and Dispose removes the
 * folder afterwards.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Orbweld.Desktop.Tests;

/// <summary>A published build's licences/ folder holds the whole text of every licence its notices name.</summary>
public sealed partial class ReleaseNoticesTests : IDisposable
{
    private readonly string output = Path.Combine(Path.GetTempPath(), "orbweld-notices-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The script may have failed before it made the folder, and deleting a missing folder
        // throws.
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
    }

    private static string Repository()
    {
        // Climbs from the test binaries towards the root until a folder holds Orbweld.sln;
        // climbing past the root leaves null, which becomes the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Orbweld.sln")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }

    /// <summary>
    /// "Some.Package 1.2.0: MIT; text in MIT.txt, NOTICE.txt" gives package "Some.Package" and
    /// files "MIT.txt, NOTICE.txt", which the test splits at the comma and space.
    /// </summary>
    [GeneratedRegex(@"^(?<package>\S+) \S+: .*; text in (?<files>.+)$")]
    private static partial Regex NoticeLine();

    [Fact]
    public void Every_licence_named_has_its_full_text_beside_the_notices()
    {
        string repository = Repository();
        string assets = Path.Combine(repository, "src", "Orbweld.Desktop", "obj", "project.assets.json");
        var start = new ProcessStartInfo("python3") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in new[] { Path.Combine(repository, "release", "notices.py"), assets, "linux-x64", output })
            start.ArgumentList.Add(a);
        using (var notices = Process.Start(start)!)
        {
            string errors = notices.StandardError.ReadToEnd();
            notices.WaitForExit();
            Assert.True(notices.ExitCode == 0, errors);
        }

        // Heading lines are dropped by their first words. Whatever else holds a colon counts as a
        // notice, so a package listed without a "text in" part fails the match below instead of
        // being passed over.
        var lines = File.ReadAllLines(Path.Combine(output, "THIRD-PARTY-NOTICES.txt")).Where(l => l.Contains(':', StringComparison.Ordinal) && !l.StartsWith("Third-party", StringComparison.Ordinal) && !l.StartsWith("DejaVu", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);
        foreach (string line in lines)
        {
            var match = NoticeLine().Match(line);
            Assert.True(match.Success, $"no licence text for: {line}");
            foreach (string file in match.Groups["files"].Value.Split(", "))
                Assert.True(new FileInfo(Path.Combine(output, file)) is { Exists: true, Length: > 400 }, $"{file} named for {match.Groups["package"].Value} is missing or no whole licence");
        }
        foreach (string licence in new[] { "MIT", "MS-PL", "Zlib", "Apache-2.0" })
        {
            // One and the same line must name both the licence and its text file; finding the two
            // on different lines is not enough.
            Assert.Contains(lines, l => l.Contains(": " + licence, StringComparison.Ordinal) && l.Contains(licence + ".txt", StringComparison.Ordinal));
        }
    }
}
