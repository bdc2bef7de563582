/*
 * Decides at construction: with no admin connection string it sets Skip, and the theory is skipped
 * as a whole.
 */
namespace Orbweld.Leaderboard.Tests;

/// <summary>The table form of <see cref="PostgresFactAttribute"/>.</summary>
public sealed class PostgresTheoryAttribute : TheoryAttribute
{
    public PostgresTheoryAttribute()
    {
        if (string.IsNullOrEmpty(TestServer.AdminConnectionString))
            Skip = $"needs PostgreSQL: set {TestServer.VARIABLE} (bash .ci/leaderboard starts a throwaway server and sets it)";
    }
}
