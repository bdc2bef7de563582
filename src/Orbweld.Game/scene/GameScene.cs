using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Assembles the one scene of the game. The desktop host, the Sim tool and the tests all build
/// through here, so that what a bot or a test plays is what the player plays.
/// </summary>
public sealed class GameScene
{
    private readonly Levels levels;

    private GameScene(Balls board, BallsGun gun, UIManager ui, Levels levels)
    {
        this.levels = levels;
        Board = board;
        Gun = gun;
        Ui = ui;
    }

    public Balls Board { get; }

    public BallsGun Gun { get; }

    public UIManager Ui { get; }

    /// <summary>
    /// Starts a level game the way the level list and the in-game display do: the level list
    /// becomes <paramref name="levels"/>, the board takes the profile, the in-game display opens
    /// and the board loads. A game still in play gives way. Every host starts a level here, so
    /// what the bot plays is what the player plays.
    /// </summary>
    public void StartLevel(IReadOnlyList<Level> levels, Level level)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(level);
        this.levels.levels = [.. levels];
        Balls.EndlessMode = false;
        Board.CurrLevelProfile = level;
        Begin();
    }

    /// <summary>Starts the endless game: from the saved board, or from a new field when <paramref name="newBoard"/> asks for one.</summary>
    public void StartEndless(bool newBoard)
    {
        Balls.EndlessMode = true;
        Board.CreateNewRandomBalls = newBoard;
        Begin();
    }

    /// <summary>Every other screen goes at once; showing the in-game display is what loads the board.</summary>
    private void Begin()
    {
        Balls.Playing = false;
        foreach (var panel in Ui.AllPanels())
            panel.Active = false;
        if (Ui.BallTip is not null)
            Ui.BallTip.Active = false;
        Ui.Gameplay?.Show();
    }

    /// <summary>
    /// A blast chain through a full board draws some 4,000 particles and pieces at its height;
    /// the draw list is made that big with the scene, not grown megabytes at a time mid-blast.
    /// </summary>
    private const int DRAW_COMMANDS = 6144;

    public static GameScene Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Render.DrawList.EnsureCapacity(DRAW_COMMANDS);
        // The data store comes first: its start-up tops the coins up before anything reads them.
        scene.CreateObject("GameData").AddComponent<GameData>();
        // The services come before the shell's manager, whose wiring subscribes to the sign-in.
        var ads = scene.CreateObject("AdManager").AddComponent<AdManager>();
        var services = scene.CreateObject("PlayGameServiceManager").AddComponent<PlayGameServiceManager>();
        var shell = scene.CreateObject("GameManager").AddComponent<GameManager>();
        scene.CreateObject("TargetFramerate").AddComponent<TargetFramerate>();
        scene.Instantiate(SoundTemplate.Sound, default);
        scene.Instantiate(FpsCounterTemplate.Counter, FpsCounterTemplate.Position);
        var levels = scene.CreateObject("Levels").AddComponent<Levels>();
        var campaign = Campaign.Shipped;
        levels.levels.AddRange(campaign.Levels);
        if (campaign.Problem is string problem)
            scene.Log.Warning(problem);
        foreach (string fault in TextCatalog.Shipped.Problems)
            scene.Log.Warning(fault);
        var effects = scene.CreateObject("Effects").AddComponent<Effects>();
        EffectTemplates.Register(effects);
        EffectTemplates.Reserve(effects);
        var sprites = scene.Instantiate(BallSprites.Registry, default).GetComponentInChildren<Sprites>(includeInactive: true);
        var camera = scene.Instantiate(CameraRigTemplate.View, default).GetComponentInChildren<CameraController>(includeInactive: true)!;
        var rig = camera.Transform;
        shell.Background = camera.Background;

        // Row 0 hangs from the top wall; like the launcher and the walls it rides with the camera
        // rig, so that in endless mode each new row comes in above the last one as the view climbs.
        var topWall = scene.CreateObject("TopWall", rig);
        topWall.Transform.LocalPosition = BoardSettings.TopWallPosition;

        var board = scene.Instantiate(BoardTemplate.Board, default).GetComponent<Balls>()!;
        board.TopWall = topWall;
        board.RepulsorFloor = scene.Instantiate(RepulsorFloorTemplate.Floor, new Vector3(0f, 0f, RepulsorFloorTemplate.DEPTH), board.Transform);
        board.Walls = scene.Instantiate(ArenaTemplate.Arena, default, rig).GetComponent<Walls>()!;
        var gun = scene.Instantiate(LauncherTemplate.Launcher, default, rig).GetComponent<BallsGun>()!;
        board.gun = gun;
        gun.Board = board;
        board.Effects = effects;
        board.Sprites = sprites;
        board.Camera = camera;
        board.Game = shell;
        board.Levels = levels;

        // Made with the scene: the controls screen asks for them in mid-frame, when no system can be added.
        KeyBindings.Of(scene);
        var ui = scene.Instantiate(UiTemplate.Ui, default).GetComponent<UIManager>()!;
        board.Stars = ui.SceneObject.GetComponentInChildren<StarsProgress>(includeInactive: true);
        ui.Attach(board, gun, ads, services, shell, board.Camera);
        return new GameScene(board, gun, ui, levels);
    }
}
