using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A label showing the game's version as "v 1.0".</summary>
public class GameVersion : Behaviour
{
    public UILabel? VersionText;

    /// <summary>The version of the game's own assembly, without the build's source revision.</summary>
    public static string Application => BuildInfo.VersionOf(typeof(GameVersion).Assembly);

    /// <summary>"{0}" filled by plain replacement, like every text of the game.</summary>
    public static string Format(string format) => format.Replace("{0}", Application, StringComparison.Ordinal);

    protected override void Start()
    {
        if (VersionText is not null)
            VersionText.Text = Format("v {0}");
    }
}
