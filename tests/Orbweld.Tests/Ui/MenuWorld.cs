using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// The whole game scene on a headless host, started on the main menu with 600 plain level
/// profiles, a fixed calendar, and the start-up panels already seen unless a test wants them.
/// </summary>
internal sealed class MenuWorld
{
    public static readonly DateTime Today = new(2026, 3, 10, 9, 30, 0);

    public MenuWorld(Action<IPreferenceStore>? stored = null, bool startupPanels = false, DateTime? now = null, IGameServices? services = null, IPreferenceStore? store = null)
    {
        Host = new HeadlessHost(7, 1f / 60f, 540, 960);
        if (store is not null)
            Host.Scene.Preferences = store;
        var prefs = Host.Scene.Preferences;
        if (!startupPanels)
        {
            prefs.SetInt(PrefKeys.LOGIN_SUGGESTED, 1);
            prefs.SetString(PrefKeys.LAST_START_DATE, "2026:3:10:8:0:0");
        }
        stored?.Invoke(prefs);
        var clock = Host.Scene.Time;
        var start = now ?? Today;
        clock.LocalNow = () => start.AddSeconds(clock.RealtimeSinceStartup);
        Game = GameScene.Build(Host.Scene);
        if (services is not null)
            PlayGameServiceManager.i!.Services = services;
        for (int n = 1; n <= GameData.PACK_LEVELS * GameData.LEVEL_PACKS; n++)
            Levels.i!.levels.Add(new Level { Num = n });
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }

    public GameScene Game { get; }

    public UIManager Ui => Game.Ui;

    public Scene Scene => Host.Scene;

    /// <summary>Runs frames until no panel is changing and the black overlay is gone.</summary>
    public void Settle(int maxFrames = 600)
    {
        // A press may start its change of screen a few frames later (the level buttons pulse first).
        Host.Frames(12);
        Host.RunUntil(() => !Ui.Panels.Any(p => p.IsInProcess) && !(Ui.Black?.SceneObject.ActiveSelf ?? false), maxFrames);
        Host.Frames(2);
    }

    /// <summary>Clicks a button through the pointer: down on its centre, up again.</summary>
    public void Click(UIButton button)
    {
        Assert.True(button.TryGetScreenRect(out var centre, out _), $"{button.SceneObject.Name} is not on screen");
        Host.SetPointer(centre, pressed: true);
        Host.Frame();
        Host.SetPointer(centre, pressed: false);
        Host.Frame();
    }

    public void Press(ControllerInput controls)
    {
        Host.SetControls(controls);
        Host.Frame();
        Host.SetControls(default);
        Host.Frame();
    }

    public static ControllerInput Move(int x, int y) => new(x, y, false, false, UIShortcut.None, 0f);

    public static ControllerInput Page(int step) => new(0, 0, false, false, UIShortcut.None, 0f, step);

    public static readonly ControllerInput Confirm = new(0, 0, true, false, UIShortcut.None, 0f);

    public static UIButton Button(Menu menu, string name) =>
        Find(menu.Transform, name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"{menu.Name} has no button {name}");

    public static SceneObject? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            if (Find(child, name) is { } deeper)
                return deeper;
        }
        return null;
    }

    public IEnumerable<UILabel> Labels(Menu menu)
    {
        var found = new List<UILabel>();
        Collect(menu.Transform, found);
        return found;
    }

    private static void Collect(Transform t, List<UILabel> into)
    {
        if (t.SceneObject.GetComponent<UILabel>() is { } label && t.SceneObject.ActiveInHierarchy)
            into.Add(label);
        foreach (var c in t.Children)
            Collect(c, into);
    }

    public Vector2 ScreenCentre => new(Scene.Screen.Width / 2f, Scene.Screen.Height / 2f);
}
