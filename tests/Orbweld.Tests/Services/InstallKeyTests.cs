/*
 * Checks InstallIdentity in a temporary folder, with a second one for a file that must stay
 * untouched. Two identities built on the same folder stand for two starts of the program, so a key
 * they share must have been kept between them.
 */
using System.Diagnostics;
using Orbweld.Platform;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

/// <summary>The install's private key is written only into its own file, readable by its owner alone, and read only from an ordinary file.</summary>
public sealed class InstallKeyTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder elsewhere = new();

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    /// <summary>
    /// Without an argument a call gets a fresh, empty preference store, so only the folder links it
    /// to earlier identities.
    /// </summary>
    private InstallIdentity Identity(IPreferenceStore? preferences = null) =>
        InstallIdentity.For(preferences ?? new InMemoryPreferenceStore(), folder.Path, "ann");

    [Fact]
    public void The_key_is_its_owners_alone_and_the_same_at_the_next_start()
    {
        var first = Identity();
        byte[] key = first.PublicKey();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.KeyPath));
        Assert.Equal(key, Identity().PublicKey());
        // The folder must hold the key file and nothing else, so a leftover working file fails
        // here too.
        Assert.Equal([Path.GetFileName(first.KeyPath)], folder.Names());
    }

    /// <summary>Links where the key or a file named after it would go: none is written through.</summary>
    public static TheoryData<string> Links => new() { "", ".tmp" };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_beside_or_in_place_of_the_key_is_not_written_through(string suffix)
    {
        string victim = elsewhere.File("victim");
        File.WriteAllText(victim, "someone else's file");
        File.CreateSymbolicLink(Identity().KeyPath + suffix, victim);

        Identity().PublicKey();

        Assert.Equal("someone else's file", File.ReadAllText(victim));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_key_is_not_waited_on_and_a_new_key_is_made()
    {
        var preferences = new InMemoryPreferenceStore();
        var identity = Identity(preferences);
        identity.InstallId = Guid.NewGuid();
        // Opening a pipe that has no writer can block, so the key is asked for on a task and raced
        // against 30 seconds: a hang becomes a failed assertion.
        using (var mkfifo = Process.Start("mkfifo", [identity.KeyPath]))
            mkfifo.WaitForExit();

        var made = Task.Run(identity.PublicKey);
        Assert.Same(made, await Task.WhenAny(made, Task.Delay(TimeSpan.FromSeconds(30))));
        // The new key must clear the install id set above.
        Assert.Null(identity.InstallId);
        Assert.Equal(await made, Identity(preferences).PublicKey());
    }
}
