using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The game services of one machine: signing in is choosing or creating a profile name, and the
/// boards are the local score table, one row per profile and board with the best value kept.
/// The chosen profile is remembered, so a later sign-in is silent until the player signs out.
/// </summary>
public sealed class LocalGameServices(IScoreTable table, IPreferenceStore preferences, IProfileChooser? chooser) : IGameServices
{
    private string? player;

    public bool IsAuthenticated => player is not null;

    public string PlayerName => player ?? "";

    public void Activate()
    {
    }

    public void Authenticate(Action<bool, string> answered)
    {
        string stored = preferences.GetString(PrefKeys.PLAYER_PROFILE, "");
        if (ProfileName.IsValid(stored) && table.Profiles().Contains(stored))
        {
            player = stored;
            answered(true, "");
            return;
        }
        if (chooser is null)
        {
            answered(false, "no profile was chosen");
            return;
        }
        chooser.Choose(table.Profiles(), name =>
        {
            if (!ProfileName.IsValid(name))
            {
                answered(false, "no profile was chosen");
                return;
            }
            table.AddProfile(name!);
            preferences.SetString(PrefKeys.PLAYER_PROFILE, name!);
            player = name;
            answered(true, "");
        });
    }

    /// <summary>Forgets the chosen profile, so the next sign-in asks again; the rows stay.</summary>
    public void SignOut()
    {
        player = null;
        preferences.DeleteKey(PrefKeys.PLAYER_PROFILE);
    }

    public void ReportScore(long score, string leaderboardId, int shots, Action<bool> answered)
    {
        if (player is null)
        {
            answered(false);
            return;
        }
        table.SubmitBest(leaderboardId, player, score);
        answered(true);
    }

    public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection, LeaderboardTimeSpan timeSpan, Action<LeaderboardScores> answered) =>
        answered(Load(leaderboardId, start, rowCount));

    /// <summary>The local boards take every score as it is reported: a run log has no one here to check it.</summary>
    public void ReportRun(int level, long score, byte[] runLog)
    {
    }

    /// <summary>The board as it stands here: the top rows, or the rows from the player's own place down.</summary>
    public LeaderboardScores Load(string leaderboardId, LeaderboardStart start, int rowCount)
    {
        if (player is null)
            return LeaderboardScores.Empty;
        var mine = table.RowOf(leaderboardId, player);
        var entry = mine is { } row ? new LeaderboardEntry(row.Profile, row.Value, row.Rank) : null;
        int skip = start == LeaderboardStart.PlayerCentered ? (entry?.Rank ?? 1) - 1 : 0;
        if (start == LeaderboardStart.PlayerCentered && entry is null)
            return LeaderboardScores.Empty;
        var rows = table.Top(leaderboardId, skip + rowCount).Skip(skip)
            .Select(r => new LeaderboardEntry(r.Profile, r.Value, r.Rank)).ToList();
        return new LeaderboardScores(rows, entry);
    }
}
