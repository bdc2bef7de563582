using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Sign-in and the three leaderboards. On this platform there is no game-services SDK: the
/// player is never signed in, every sign-in answers with failure, and reports and loads do
/// nothing, which the screens already handle.
/// </summary>
public class PlayGameServiceManager : Singleton<PlayGameServiceManager>
{
    private bool authenticating;

    public event Action<bool> TotalScoreReported = delegate { };

    public event Action<bool> EndlessScoreReported = delegate { };

    public event Action<bool> LevelReported = delegate { };

    public event Action<int> MaxLevelInited = delegate { };

    public event Action<int> TotalScoreInited = delegate { };

    public event Action SignetIn = delegate { };

    public event Action SignetOut = delegate { };

    public event Action<int, int> BestAllTimeScoreLoaded = delegate { };

    public bool Authenticated => false;

    public static bool IsSignetIn
    {
        get => Store.GetInt(PrefKeys.IS_SIGNET_IN, 0) > 0;
        set => Store.SetInt(PrefKeys.IS_SIGNET_IN, value ? 1 : 0);
    }

    private static IPreferenceStore Store => Scene.Current!.Preferences;

    /// <summary>Signs in silently when the player was signed in before, else makes the one-time offer; the daily bonus follows.</summary>
    protected override void Start()
    {
        var ui = UIManager.i;
        if (IsSignetIn)
        {
            Authenticate();
            ui?.DailyBonus?.Show();
            return;
        }
        if (ui?.LoginMenu?.Show() ?? false)
            return;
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
        OnAuthenticated(false);
    }

    public void SignOut()
    {
        IsSignetIn = false;
        SignetOut();
    }

    public void ShowLeaderboard()
    {
        if (!Authenticated)
            Authenticate();
    }

    public void ReportLevel(int maxLevel)
    {
        if (Authenticated)
            LevelReported(false);
    }

    public void ReportTotalScore(int score)
    {
        if (Authenticated)
            TotalScoreReported(false);
    }

    public void ReportBestEndlessScore(int score)
    {
        if (Authenticated)
            EndlessScoreReported(false);
    }

    /// <summary>No leaderboard answers here, so no entry is ever raised.</summary>
    public void GetMaxLevel()
    {
    }

    public void GetTotalScore()
    {
    }

    public void GetBestEndlessScore()
    {
    }

    public void LoadBestAllTime()
    {
    }

    private void OnAuthenticated(bool success)
    {
        authenticating = false;
        if (!success)
            return;
        IsSignetIn = true;
        SignetIn();
    }
}
