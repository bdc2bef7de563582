namespace Orbweld.Leaderboard;

/// <summary>
/// The service's settings, from configuration ("Leaderboard" section) or the environment
/// (ORBWELD_LEADERBOARD_DB for the connection string, so no password sits in a file of the repo).
/// </summary>
public sealed class LeaderboardOptions
{
    public const string CONNECTION_VARIABLE = "ORBWELD_LEADERBOARD_DB";

    public string ConnectionString { get; set; } = "";

    /// <summary>Submissions one install may make at once before it has to wait.</summary>
    public int SubmissionBurst { get; set; } = 20;

    /// <summary>Seconds for one submission's allowance to come back.</summary>
    public double SubmissionRefillSeconds { get; set; } = 3;

    /// <summary>Board reads (pages and ranks) one address may make a minute.</summary>
    public int ReadsPerMinute { get; set; } = 600;

    /// <summary>
    /// Addresses of the reverse proxies in front of the service, whose X-Forwarded-For is
    /// believed; empty when clients reach the service directly.
    /// </summary>
    public string[] TrustedProxies { get; set; } = [];

    /// <summary>Installs one address may register a minute.</summary>
    public int RegistrationsPerMinute { get; set; } = 10;

    /// <summary>Largest request body in bytes; a submission is a few hundred.</summary>
    public long MaxBodyBytes { get; set; } = 4096;

    public int MaxPageSize { get; set; } = 100;

    /// <summary>Largest run submission in bytes: an hour of endless play logs in about 20 KB.</summary>
    public long MaxRunBodyBytes { get; set; } = 256 * 1024;

    /// <summary>
    /// Whether scores sent without their run log (the first wire format, of the game's builds
    /// before run logs) still reach the boards unchecked. Off: they are refused with the reason,
    /// since a signature proves only who sent a score, not that a game gave it. An operator may
    /// turn it on for a while as players update.
    /// </summary>
    public bool AcceptUncheckedScores { get; set; }

    /// <summary>Run checkers this instance keeps; 0 runs none (an instance that only answers requests).</summary>
    public int Checkers { get; set; } = 1;

    /// <summary>Seconds a checker waits before it looks at an empty queue again.</summary>
    public double CheckerIdleSeconds { get; set; } = 1;

    /// <summary>Deepest first row of a page: deeper pages would make the read scan the board.</summary>
    public int MaxOffset { get; set; } = 10_000;
}
