using System.Reflection;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A label showing the game's version as "v 1.0".</summary>
public class GameVersion : Behaviour
{
    public UILabel? VersionText;

    /// <summary>The version of the game's own assembly, without the build's source revision.</summary>
    public static string Application
    {
        get
        {
            var assembly = typeof(GameVersion).Assembly;
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString(2) ?? "1.0";
            int plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? version[..plus] : version;
        }
    }

    /// <summary>"{0}" filled by plain replacement, like every text of the game.</summary>
    public static string Format(string format) => format.Replace("{0}", Application, StringComparison.Ordinal);

    protected override void Start()
    {
        if (VersionText is not null)
            VersionText.Text = Format("v {0}");
    }
}
