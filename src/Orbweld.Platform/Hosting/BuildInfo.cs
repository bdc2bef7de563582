using System.Reflection;

namespace Orbweld.Platform;

/// <summary>
/// The version a build reports, read from what the compiler stamped on an assembly: the number
/// set once for the whole solution and the commit it was built from (after a '+').
/// </summary>
public static class BuildInfo
{
    /// <summary>The version number alone, as "1.1.0".</summary>
    public static string VersionOf(Assembly assembly)
    {
        string full = Informational(assembly);
        int plus = full.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? full[..plus] : full;
    }

    /// <summary>The commit's first twelve hex digits, or null for a build made outside a checkout.</summary>
    public static string? CommitOf(Assembly assembly)
    {
        string full = Informational(assembly);
        int plus = full.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0 || plus == full.Length - 1)
            return null;
        string commit = full[(plus + 1)..];
        return commit.Length > 12 ? commit[..12] : commit;
    }

    /// <summary>One line for --version: "orbweld 1.1.0 (commit 0123456789ab)".</summary>
    public static string Describe(string program, Assembly assembly) =>
        CommitOf(assembly) is string commit ? $"{program} {VersionOf(assembly)} (commit {commit})" : $"{program} {VersionOf(assembly)}";

    private static string Informational(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
