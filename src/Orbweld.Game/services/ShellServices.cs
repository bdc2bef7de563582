using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The platform's ways out of the game for one scene: the opener, the share target and the
/// screen capture. The desktop host puts its own in; a headless run logs what would go out.
/// </summary>
public sealed class ShellServices(Scene scene, ILinkOpener links, IShareTarget share, IScreenCapture capture) : SceneSystem(scene)
{
    /// <summary>The data folder's folder of run logs, which the desktop host writes and the settings open.</summary>
    public const string LOG_FOLDER = "logs";

    public ILinkOpener Links { get; } = links;

    public IShareTarget Share { get; } = share;

    public IScreenCapture Capture { get; } = capture;

    /// <summary>The scene's shell services, made headless (logging only) when the host gave none.</summary>
    public static ShellServices Of(Scene scene)
    {
        if (scene.GetSystem<ShellServices>() is { } found)
            return found;
        var headless = new HeadlessShell(scene.Log);
        var made = new ShellServices(scene, headless, headless, headless);
        scene.AddSystem(made);
        return made;
    }
}
