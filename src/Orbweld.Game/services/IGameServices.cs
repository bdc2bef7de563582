namespace Orbweld_Engine;

/// <summary>
/// What the game asks of a game-services platform: sign-in, score submission, and reading a
/// board. Answers arrive once each, on the game's main thread.
/// </summary>
public interface IGameServices
{
    /// <summary>Becomes the game's services platform; called once, at start.</summary>
    void Activate();

    /// <summary>Signs the player in and answers once with a success flag and a message the game ignores.</summary>
    void Authenticate(Action<bool, string> answered);

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name; empty when nobody is signed in.</summary>
    string PlayerName { get; }

    void SignOut();

    /// <summary>
    /// Submits a whole-number score. <paramref name="shots"/> bounds what the game could score
    /// (the online service refuses more); 0 where the board needs no such bound.
    /// </summary>
    void ReportScore(long score, string leaderboardId, int shots, Action<bool> answered);

    /// <summary>
    /// Sends a game's score with its run log, for a service that plays the log again before its
    /// boards take the score; <paramref name="level"/> is 0 for an endless game. Nothing answers:
    /// the score shows on the boards once it has been checked.
    /// </summary>
    void ReportRun(int level, long score, byte[] runLog);

    void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection, LeaderboardTimeSpan timeSpan, Action<LeaderboardScores> answered);
}
