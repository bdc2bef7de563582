using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The board: parent of every ball on the field. It owns the colour and template tables, builds
/// the field from a level profile or the endless generator, keeps the lists of live balls,
/// destroys chains and single balls, counts score and combo, decides when a level is complete,
/// and drives the reset when a game starts. State shared with the launcher and the menus is in
/// the static flags and events.
/// </summary>
public partial class Balls : Singleton<Balls>
{
#pragma warning disable IDE1006 // designer settings known to the scene by these names
    public BallType[] endlessModeTypes = [];
#pragma warning restore IDE1006
    public Walls? Walls;

    // The scene's objects the board and its balls use, handed over when the scene is built.
    public Effects? Effects;
    public Sprites? Sprites;
    public CameraController? Camera;
    public GameManager? Game;
    public Levels? Levels;
    public SceneObject? TopWall;
    // The board's flags and events are the scene's (SharedState): static names, one scene's values.
    public static bool Active
    {
        get => SharedState.Current.Active;
        set => SharedState.Current.Active = value;
    }

    public static bool Loading
    {
        get => SharedState.Current.Loading;
        set => SharedState.Current.Loading = value;
    }

    public static bool Playing
    {
        get => SharedState.Current.Playing;
        set => SharedState.Current.Playing = value;
    }

    /// <summary>A gain and the combo it was multiplied by.</summary>
    public event Action<int, int> ScoreAdded = delegate { };

    /// <summary>The score went from the first value to the second.</summary>
    public event Action<int, int> ScoreChanged = delegate { };

    /// <summary>The last coloured ball of a level is gone.</summary>
    public event Action LevelWon = delegate { };

    /// <summary>The field came down to the launcher.</summary>
    public event Action LevelLost = delegate { };

    /// <summary>The level's last shot has gone; that ball still lands and may still clear the board.</summary>
    public event Action OutOfShots = delegate { };

    /// <summary>A chain burst while a combo runs: the combo's new count.</summary>
    public event Action<int> ComboRaised = delegate { };

    /// <summary>The score was set anew (a new game, or a restored endless board) rather than won.</summary>
    public event Action<int> ScoreReset = delegate { };

    /// <summary>
    /// Whether a panel over play wants the board still, and whether the game is paused. The UI
    /// sets these when the scene is built: the board asks them and never reaches for a panel.
    /// </summary>
    public Func<bool> PlayHeld = static () => false;

    public Func<bool> Paused = static () => false;

    public List<Ball> ColoredBalls { get; private set; } = new();

    public Level? CurrLevelProfile { get; set; }

#pragma warning disable IDE1006 // designer setting known to the scene by this name; the game reads it as Gun
    public BallsGun? gun;
#pragma warning restore IDE1006
    public int ComboNum = 1;
    public static bool EndlessMode
    {
        get => SharedState.Current.EndlessMode;
        set => SharedState.Current.EndlessMode = value;
    }

    public bool LimitShots = true;
    public int BrokenWallsMaxCount;

    /// <summary>The holes in the back wall alive now.</summary>
    public int BrokenWallsCount { get; set; }

    public OrderedDictionary<BallColor, Color32> BallColors { get; } = new();

    public Color TransparentColor;
    public Color WhiteColor;
    public Color BlackColor;
    public Color GreenColor;
    public Color AquaColor;
    public Color RedColor;
    public Color BlueColor;
    public Color YellowColor;
    public Color VioletColor;
    private readonly Dictionary<BallType, Template?> ballTemplates = new();
    public Template? SimpleBallTemplate;
    public Template? ChameleonBallTemplate;
    public Template? FreezeBallTemplate;
    public Template? BrushBallTemplate;
    public Template? BombBallTemplate;
    public Template? LightningBallTemplate;
    public Template? AnchoredBallTemplate;
    public Template? AnchorBallTemplate;
    public Template? SliderBallTemplate;
    public Template? RustBallTemplate;
    public Template? BubbleBallTemplate;
    public Template? HammerBallTemplate;
    public Template? FrozenBallTemplate;
    public Template? CrashedBallTemplate;
    public Template? UpperBallTemplate;
    public Template? FreezeColoredTemplate;
    public Template? BrushColoredTemplate;
    public Template? BombColoredTemplate;
    public Template? LightningColoredTemplate;
    public Template? DistanceBallTemplate;
    public Template? FixedFreezeBallTemplate;
    public Template? RepulsorBallTemplate;
    public Template? AttractorBallTemplate;
    public Template? FixedDistanceBallTemplate;
    public Template? ChainBallTemplate;
    public Template? NitrogenBallTemplate;
    public Template? SliderDistanceBallTemplate;
    public Template? RepulsorBallFlatTemplate;
    public Template? AttractorBallFlatTemplate;
    public Template? SliderTemplate;
    public Template? BackTemplate;
    private readonly Stack<SceneObject> sliders = new();
    public const int BALL_SCORE = Orbweld.Rules.ScoreRules.BALL_SCORE;
    private bool oddLine;
    private BallColor[,] tempColorsArray = new BallColor[Level.MAX_COLS, Level.MAX_ROWS];
    private readonly Vector2 gravity = new(0f, -10f);
    private bool accelActive;
    private int score;
    public bool WasDestroyChain;
    public SceneObject? RepulsorFloor;
    public bool CreateNewRandomBalls;

    private RunRecorder? runs;

    /// <summary>The run log of the game in play, or the log a headless run plays back.</summary>
    public RunRecorder Runs => runs ??= new RunRecorder(Scene);
    private List<Ball> allBalls = new();
    private int currRowNum;
    private readonly Stack<Ball> staticBalls = new();
    public int EndlessModeCols;
    public int EndlessModeRows;
    public StarsProgress? Stars;
    public int HolderBallsCount;
    private bool haveHolderBalls;

    public static int Score
    {
        get => i!.score;
        set
        {
            var board = i!;
            if (value == board.score)
                return;
            int old = board.score;
            board.score = value;
            board.ScoreChanged?.Invoke(old, value);
            if (!EndlessMode && Active)
                board.Stars?.UpdateScore(value);
        }
    }

    public static bool AccelActive
    {
        get => i!.accelActive;
        set => i!.accelActive = value;
    }

    public static BallsGun? Gun => i?.gun;

    /// <summary>
    /// The board holds a level that is none of the list's: a player's own, in the editor's
    /// preview or in play. Such a level leaves no mark on the campaign's progress and pays no coins.
    /// </summary>
    public bool PlaysOwnLevel => !EndlessMode && CurrLevelProfile is { } profile && Levels is { } list && !list.Holds(profile);

    /// <summary>The colour numbers in table order: number 1 is Aqua, whatever BallColor's own values are.</summary>
    public static BallColor[] Colors => i!.BallColors.Keys.ToArray();

    /// <summary>Every live ball on the board, the shot ball included once it has been shot.</summary>
    public IReadOnlyList<Ball> AllBalls => allBalls;

    protected override void Awake() => InitDictionary();

    protected override void OnEnable() => gun?.SceneObject.SetActive(true);

    protected override void OnDisable()
    {
        if (gun.Alive())
            gun!.SceneObject.SetActive(false);
    }

    protected override void LateUpdate() => UpdateGravity();

    /// <summary>Tilt control leans gravity sideways with the device.</summary>
    public void UpdateGravity() =>
        Scene.Physics2D.Gravity = accelActive ? new Vector2(Input.AccelerationX * 10f, -10f) : gravity;

    /// <summary>A new score, not a gain: the display starts again from it.</summary>
    public void ResetScore(int score)
    {
        Score = score;
        ScoreReset(score);
    }

    /// <summary>The field has reached the launcher: the level is lost.</summary>
    public void Lose() => LevelLost();

    /// <summary>The launcher's last shot has gone: the board stops and says so.</summary>
    public void RunOutOfShots()
    {
        Active = false;
        Playing = false;
        OutOfShots();
    }

    public void AddScore(int scoreToAdd, int combo)
    {
        // An endless game's score is final once the game is over: balls still falling off the
        // field would add to a score the game-over card has already shown and kept as the best.
        if (scoreToAdd == 0 || (EndlessMode && !Playing))
            return;
        Score += scoreToAdd * combo;
        ScoreAdded?.Invoke(scoreToAdd, combo);
    }
}
