/*
 * Stands in for the game services and keeps the sign-in callback from Authenticate until the test
 * calls Answer, so a test can look at the state in between. Scores are refused at once, and a
 * request to load scores gets no reply.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>Game services whose sign-in answers only when the test says so.</summary>
internal sealed class HeldSignIn : IGameServices
{
    private Action<bool, string>? pending;

    public bool IsAuthenticated { get; private set; }

    public string PlayerName => IsAuthenticated ? "Player" : "";

    public int SignInRequests { get; private set; }

    public void Activate()
    {
    }

    public void Authenticate(Action<bool, string> answered)
    {
        SignInRequests++;
        // A second request replaces the first one's callback, though both are counted.
        pending = answered;
    }

    /// <summary>
    /// The state is set before the callback runs, so the callback sees it. The field is emptied
    /// first, so a new request made inside the callback is kept.
    /// </summary>
    public void Answer(bool success)
    {
        IsAuthenticated = success;
        var answer = pending;
        pending = null;
        answer?.Invoke(success, "");
    }

    public void SignOut() => IsAuthenticated = false;

    public void ReportScore(long score, string leaderboardId, int shots, Action<bool> answered) => answered(false);

    public void ReportRun(int level, long score, byte[] runLog)
    {
    }

    public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection, LeaderboardTimeSpan timeSpan, Action<LeaderboardScores> answered)
    {
    }
}
