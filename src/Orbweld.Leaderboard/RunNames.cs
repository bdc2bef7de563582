namespace Orbweld.Leaderboard;

/// <summary>The words of the run queue on the wire: the kinds of run and the states of one.</summary>
public static class RunNames
{
    public const string LEVEL = "level";
    public const string ENDLESS = "endless";
    public const string WAITING = "waiting";
    public const string ACCEPTED = "accepted";
    public const string REFUSED = "refused";
}
