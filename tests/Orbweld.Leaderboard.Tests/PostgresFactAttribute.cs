namespace Orbweld.Leaderboard.Tests;

/// <summary>
/// A test that needs a real PostgreSQL server: given by ORBWELD_TEST_POSTGRES (a connection
/// string of a role that may create databases), as `.ci/leaderboard` does. Without it the test
/// is skipped with that message, so the default `dotnet test` needs nothing installed.
/// </summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (string.IsNullOrEmpty(TestServer.AdminConnectionString))
            Skip = $"needs PostgreSQL: set {TestServer.VARIABLE} (bash .ci/leaderboard starts a throwaway server and sets it)";
    }
}
