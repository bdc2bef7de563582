namespace Orbweld.Leaderboard;

/// <summary>
/// The service's start: a setting it cannot run with, or a database it cannot set up, is one
/// line on the error stream and exit code 1 (systemd's Restart= then tries again), never a
/// stack trace.
/// </summary>
public static class LeaderboardProgram
{
    public static async Task<int> RunAsync(string[] args, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        WebApplication app;
        try
        {
            app = LeaderboardApp.Build(args);
        }
        catch (LeaderboardSetupException e)
        {
            errors.WriteLine($"orbweld-leaderboard: {e.Message}");
            return 1;
        }
        await using (app)
        {
            try
            {
                await app.Services.GetRequiredService<LeaderboardDatabase>().EnsureSchemaAsync(app.Lifetime.ApplicationStopping);
            }
            catch (Exception e) when (e is Npgsql.NpgsqlException || DatabaseFaults.IsOutage(e))
            {
                errors.WriteLine($"orbweld-leaderboard: the database could not be reached to bring its tables up to date: {e.Message}");
                return 1;
            }
            await app.RunAsync();
            return 0;
        }
    }
}
