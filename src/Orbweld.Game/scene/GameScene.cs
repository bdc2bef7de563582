using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Assembles the one scene of the game. The desktop host, the Sim tool and the tests all build
/// through here, so that what a bot or a test plays is what the player plays.
/// </summary>
public sealed class GameScene
{
    private GameScene(Balls board, BallsGun gun, UIManager ui)
    {
        Board = board;
        Gun = gun;
        Ui = ui;
    }

    public Balls Board { get; }

    public BallsGun Gun { get; }

    public UIManager Ui { get; }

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
        scene.CreateObject("AdManager").AddComponent<AdManager>();
        scene.CreateObject("PlayGameServiceManager").AddComponent<PlayGameServiceManager>();
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        scene.CreateObject("TargetFramerate").AddComponent<TargetFramerate>();
        scene.Instantiate(SoundTemplate.Sound, default);
        scene.Instantiate(FpsCounterTemplate.Counter, FpsCounterTemplate.Position);
        scene.CreateObject("Levels").AddComponent<Levels>();
        var effects = scene.CreateObject("Effects").AddComponent<Effects>();
        EffectTemplates.Register(effects);
        EffectTemplates.Reserve(effects);
        scene.Instantiate(BallSprites.Registry, default);
        scene.Instantiate(CameraRigTemplate.View, default);
        var rig = CameraController.i!.Transform;
        GameManager.i!.Background = CameraController.i.Background;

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

        var ui = scene.Instantiate(UiTemplate.Ui, default).GetComponent<UIManager>()!;
        board.Stars = ui.SceneObject.GetComponentInChildren<StarsProgress>(includeInactive: true);
        return new GameScene(board, gun, ui);
    }

    /// <summary>Opens straight on a level with the in-game display, as the level list would: every other screen goes at once.</summary>
    public void StartLevel(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Balls.EndlessMode = false;
        Board.CurrLevelProfile = level;
        OpenGameplay();
    }

    /// <summary>Opens straight on the endless game, from the saved board when there is one unless <paramref name="newBoard"/>.</summary>
    public void StartEndless(bool newBoard = false)
    {
        Balls.EndlessMode = true;
        Board.CreateNewRandomBalls = newBoard;
        OpenGameplay();
    }

    private void OpenGameplay()
    {
        foreach (var panel in Ui.AllPanels())
            panel.Active = false;
        Ui.Gameplay?.Show();
    }
}
