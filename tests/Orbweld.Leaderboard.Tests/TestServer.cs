using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Orbweld.Leaderboard.Tests;

/// <summary>
/// The service on a loopback port over a database of its own, made for one test and dropped
/// after it, so no test sees another's scores.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string VARIABLE = "ORBWELD_TEST_POSTGRES";

    private readonly WebApplication app;
    private readonly string? database;

    private TestServer(WebApplication app, string? database, Uri address)
    {
        this.app = app;
        this.database = database;
        Client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public static string? AdminConnectionString => Environment.GetEnvironmentVariable(VARIABLE);

    public HttpClient Client { get; }

    public LeaderboardDatabase Database => app.Services.GetRequiredService<LeaderboardDatabase>();

    /// <summary>The name of the test's own database, to start a second instance on it.</summary>
    public string? DatabaseName => database;

    /// <summary>
    /// A service on a new database of its own, or (with <paramref name="sharedDatabase"/>) a second
    /// instance on another server's database, which the first one drops.
    /// </summary>
    public static async Task<TestServer> StartAsync(Action<LeaderboardOptions>? configure = null, LogCollector? logs = null, string? sharedDatabase = null)
    {
        // The name is ours, never outside input: a fresh GUID in hex.
        string database = sharedDatabase ?? "orbweld_test_" + Guid.NewGuid().ToString("N");
        if (sharedDatabase is null)
        {
            await using var admin = new NpgsqlConnection(AdminConnectionString);
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE \"{database}\"", admin);
            await create.ExecuteNonQueryAsync();
        }
        var connection = new NpgsqlConnectionStringBuilder(AdminConnectionString) { Database = database }.ConnectionString;
        var server = await StartOnAsync(connection, configure, logs, sharedDatabase is null ? database : null);
        await server.Database.EnsureSchemaAsync(CancellationToken.None);
        return server;
    }

    /// <summary>A service whose database is never there: a port on loopback where nothing listens.</summary>
    public static Task<TestServer> StartUnreachableAsync(Action<LeaderboardOptions>? configure = null, LogCollector? logs = null) =>
        StartOnAsync("Host=127.0.0.1;Port=1;Username=nobody;Password=none;Timeout=2", configure, logs, database: null);

    private static async Task<TestServer> StartOnAsync(string connection, Action<LeaderboardOptions>? configure, LogCollector? logs, string? database)
    {
        var app = LeaderboardApp.Build(["--urls", "http://127.0.0.1:0"], options =>
        {
            options.ConnectionString = connection;
            // Most tests fill the boards through the first wire format; those of the run queue turn it off.
            options.AcceptUncheckedScores = true;
            configure?.Invoke(options);
        }, logging => { if (logs is not null) logging.AddProvider(logs); });
        await app.StartAsync();
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new TestServer(app, database, new Uri(bound));
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        if (database is null)
            return;
        NpgsqlConnection.ClearAllPools();
        await using var admin = new NpgsqlConnection(AdminConnectionString);
        await admin.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)", admin);
        await drop.ExecuteNonQueryAsync();
    }
}
