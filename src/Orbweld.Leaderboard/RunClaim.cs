using Npgsql;

namespace Orbweld.Leaderboard;

/// <summary>
/// A run a checker holds: the row stays locked in this transaction while its log is played, so
/// no other checker can take it, and the verdict commits with what it brings to the boards.
/// Disposed without a verdict, the run goes back to waiting.
/// </summary>
public sealed class RunClaim : IAsyncDisposable
{
    private readonly LeaderboardDatabase database;
    private readonly NpgsqlConnection connection;
    private readonly NpgsqlTransaction transaction;

    internal RunClaim(LeaderboardDatabase database, NpgsqlConnection connection, NpgsqlTransaction transaction, ClaimedRun run)
    {
        this.database = database;
        this.connection = connection;
        this.transaction = transaction;
        Run = run;
    }

    public ClaimedRun Run { get; }

    /// <summary>Commits the verdict: null takes the score onto the boards, a reason refuses it.</summary>
    public async Task FinishAsync(string? refusal, CancellationToken cancel)
    {
        await database.FinishRunAsync(connection, transaction, Run, refusal, cancel);
        await transaction.CommitAsync(cancel);
    }

    public async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync();
        await connection.DisposeAsync();
    }
}
