namespace Orbweld.Platform;

/// <summary>
/// Best values by board and profile, kept on this machine: one row per profile and board, only
/// ever raised. Rows rank by value, highest first; among equal values the one reached first
/// ranks higher.
/// </summary>
public interface IScoreTable
{
    /// <summary>Keeps <paramref name="value"/> when it beats the profile's row; true when the row changed.</summary>
    bool SubmitBest(string board, string profile, long value);

    /// <summary>The profile's row with its rank, or null when it has none on the board.</summary>
    ScoreRow? RowOf(string board, string profile);

    /// <summary>The board's best rows, at most <paramref name="count"/>, first rank first.</summary>
    IReadOnlyList<ScoreRow> Top(string board, int count);

    IReadOnlyList<string> Profiles();

    /// <summary>Adds a profile name; an existing one is left as it is.</summary>
    void AddProfile(string name);
}
