using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Sign-in and the three leaderboards: total score, highest level and best endless score. The
/// services behind it are the local profiles and boards by default, or the online service when
/// a server address is set; either way answers come back on the main thread, drained each frame.
/// </summary>
public class PlayGameServiceManager : Singleton<PlayGameServiceManager>
{
    /// <summary>Rows the leaderboard screen shows of each board.</summary>
    public const int SCREEN_ROWS = 10;

    private bool authenticating;

    // The boards button started the sign-in under way: the boards follow it.
    private bool boardsAfterSignIn;

    public event Action<bool> TotalScoreReported = delegate { };

    public event Action<bool> EndlessScoreReported = delegate { };

    public event Action<bool> LevelReported = delegate { };

    public event Action<int> MaxLevelInited = delegate { };

    public event Action<int> TotalScoreInited = delegate { };

    public event Action SignetIn = delegate { };

    public event Action SignetOut = delegate { };

    public event Action<LeaderboardEntry, LeaderboardCollection, LeaderboardTimeSpan> BestEndlessScoreInited = delegate { };

    public event Action<int, int> BestAllTimeScoreLoaded = delegate { };

    /// <summary>The services platform; when none is given, the one the store's settings name.</summary>
    public IGameServices? Services;

    /// <summary>The local sign-in panel, where the player picks or makes a profile.</summary>
    public IProfileChooser? ProfileChooser;

    /// <summary>The desktop's own screen of the boards.</summary>
    public LeaderboardMenu? LeaderboardScreen;

    public ServiceCallbacks Callbacks { get; } = new();

    public bool Authenticated => Platform.IsAuthenticated;

    /// <summary>A sign-in has been asked for and has not answered yet.</summary>
    public bool Authenticating => authenticating;

    /// <summary>The signed-in player's name; empty when nobody is signed in.</summary>
    public string PlayerName => Platform.PlayerName;

    public static bool IsSignetIn
    {
        get => Store.GetInt(PrefKeys.IS_SIGNET_IN, 0) > 0;
        set => Store.SetInt(PrefKeys.IS_SIGNET_IN, value ? 1 : 0);
    }

    private IGameServices Platform => Services ??= GameServicesFactory.Create(Scene, Callbacks, ProfileChooser);

    private static IPreferenceStore Store =>
        Scene.Current?.Preferences ?? throw new InvalidOperationException("There is no scene, so no preference store to read or write.");

    /// <summary>
    /// Signs in silently when the player was signed in before, else makes the one-time offer;
    /// the daily bonus follows either way. A run opened straight on a game, not on the main
    /// menu, gets neither panel over its play.
    /// </summary>
    protected override void Start()
    {
        Platform.Activate();
        var ui = UIManager.i;
        bool onMenu = ui?.Main?.Active ?? false;
        if (IsSignetIn)
        {
            Authenticate();
            if (onMenu)
                ui?.DailyBonus?.Show();
            return;
        }
        if (!onMenu)
            return;
        if (!(ui?.LoginMenu?.Show() ?? false))
            ui?.DailyBonus?.Show();
    }

    public void Authenticate()
    {
        if (Authenticated || authenticating)
        {
            Scene.Log.Warning("Ignoring repeated call to Authenticate().");
            return;
        }
        authenticating = true;
        Platform.Authenticate((success, _) =>
        {
            authenticating = false;
            bool showBoards = boardsAfterSignIn;
            boardsAfterSignIn = false;
            if (!success)
                return;
            IsSignetIn = true;
            SignetIn();
            if (showBoards)
                LeaderboardScreen?.Show();
        });
    }

    public void SignOut()
    {
        IsSignetIn = false;
        Platform.SignOut();
        SignetOut();
    }

    /// <summary>Opens the boards' screen when signed in; otherwise starts a sign-in, and no screen follows it.</summary>
    /// <summary>Signed out, the player signs in first and then lands on the boards they asked for.</summary>
    public void ShowLeaderboard()
    {
        if (Authenticated)
        {
            LeaderboardScreen?.Show();
            return;
        }
        boardsAfterSignIn = true;
        Authenticate();
    }

    public void ReportLevel(int maxLevel) => Report(LeaderboardIds.MAX_LEVEL, maxLevel, 0, success => LevelReported(success));

    public void ReportTotalScore(int score) => Report(LeaderboardIds.TOTAL_SCORE, score, 0, success => TotalScoreReported(success));

    public void ReportBestEndlessScore(int score) => Report(LeaderboardIds.BEST_ENDLESS, score, EndlessShotsBound(), success => EndlessScoreReported(success));

    /// <summary>A game's score with its run log, for a service that checks it; <paramref name="level"/> 0 is the endless game.</summary>
    public void ReportRun(int level, long score, byte[] runLog)
    {
        if (Authenticated)
            Platform.ReportRun(level, score, runLog);
    }

    public void GetMaxLevel() => LoadOwnEntry(LeaderboardIds.MAX_LEVEL, entry => MaxLevelInited(AsInt(entry.Value)));

    public void GetTotalScore() => LoadOwnEntry(LeaderboardIds.TOTAL_SCORE, entry => TotalScoreInited(AsInt(entry.Value)));

    public void GetBestEndlessScore() =>
        LoadOwnEntry(LeaderboardIds.BEST_ENDLESS, entry => BestEndlessScoreInited(entry, LeaderboardCollection.Public, LeaderboardTimeSpan.AllTime));

    public void LoadBestAllTime() => LoadOwnEntry(LeaderboardIds.BEST_ENDLESS, entry => BestAllTimeScoreLoaded(AsInt(entry.Value), entry.Rank));

    /// <summary>A board's top rows and the player's own entry, for the boards' screen.</summary>
    public void LoadTop(string leaderboardId, Action<LeaderboardScores> answered) =>
        Platform.LoadScores(leaderboardId, LeaderboardStart.TopScores, SCREEN_ROWS, LeaderboardCollection.Public, LeaderboardTimeSpan.AllTime, answered);

    protected override void Update() => Callbacks.Drain();

    private void Report(string leaderboardId, int score, int shots, Action<bool> answered)
    {
        if (Authenticated)
            Platform.ReportScore(score, leaderboardId, shots, answered);
    }

    private void LoadOwnEntry(string leaderboardId, Action<LeaderboardEntry> raise) =>
        Platform.LoadScores(leaderboardId, LeaderboardStart.PlayerCentered, 1, LeaderboardCollection.Public, LeaderboardTimeSpan.AllTime, scores =>
        {
            if (scores.Rows.Count > 0 && scores.PlayerEntry is { } entry)
                raise(entry);
        });

    /// <summary>
    /// An endless game brings a new line after every batch of the launcher, so its shots are at
    /// most the batches of the lines it reached; the online service bounds the score by them.
    /// </summary>
    private int EndlessShotsBound()
    {
        // Looked up, not through the singleton, which would make a board where there is none.
        var board = Scene.FindFirstObjectOfType<Balls>();
        int batch = board?.gun?.SlotShotsCount ?? 0;
        return ((board?.CurrRowNum ?? 0) + 1) * batch;
    }

    // A board's value is a 64-bit integer; the game's counters are 32-bit and a value past them is kept at their top.
    private static int AsInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
