using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Npgsql;

namespace Orbweld.Leaderboard;

/// <summary>
/// Builds the service: the boards on PostgreSQL, a per-install allowance of submissions, a
/// per-address allowance of registrations, and a small body limit. It listens on loopback
/// unless told otherwise (--urls or ASPNETCORE_URLS).
/// </summary>
public static class LeaderboardApp
{
    public const string SUBMISSION_POLICY = "submissions";
    public const string REGISTRATION_POLICY = "registrations";
    public const string DEFAULT_URL = "http://127.0.0.1:5080";

    /// <summary>
    /// The service runs the same few statements all day: prepared once per connection, PostgreSQL
    /// parses and plans each only once. A connection string that asks for more keeps its number.
    /// </summary>
    private static string Prepared(string connectionString)
    {
        var connection = new NpgsqlConnectionStringBuilder(connectionString);
        if (connection.MaxAutoPrepare == 0)
            connection.MaxAutoPrepare = 16;
        return connection.ConnectionString;
    }

    public static WebApplication Build(string[] args, Action<LeaderboardOptions>? configure = null, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        var options = builder.Configuration.GetSection("Leaderboard").Get<LeaderboardOptions>() ?? new LeaderboardOptions();
        if (string.IsNullOrEmpty(options.ConnectionString))
            options.ConnectionString = Environment.GetEnvironmentVariable(LeaderboardOptions.CONNECTION_VARIABLE) ?? "";
        configure?.Invoke(options);
        if (string.IsNullOrEmpty(options.ConnectionString))
            throw new InvalidOperationException($"No database: set {LeaderboardOptions.CONNECTION_VARIABLE} to a PostgreSQL connection string.");
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DEFAULT_URL);

        // A line per request would cost more than the request; refusals are logged by the endpoints.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        logging?.Invoke(builder.Logging);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(_ => NpgsqlDataSource.Create(Prepared(options.ConnectionString)));
        builder.Services.AddSingleton<LeaderboardDatabase>();
        builder.Services.AddProblemDetails();
        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.AddPolicy(SUBMISSION_POLICY, context => RateLimitPartition.GetTokenBucketLimiter(
                context.Request.RouteValues["installId"] as string ?? "",
                _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = options.SubmissionBurst,
                    TokensPerPeriod = 1,
                    ReplenishmentPeriod = TimeSpan.FromSeconds(options.SubmissionRefillSeconds),
                    QueueLimit = 0,
                }));
            limits.AddPolicy(REGISTRATION_POLICY, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = options.RegistrationsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
            limits.OnRejected = (rejected, _) =>
            {
                var log = rejected.HttpContext.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(ScoreEndpoints.LOG_CATEGORY);
                log.LogWarning("Refused {Path}: over the rate allowance", rejected.HttpContext.Request.Path.Value);
                return ValueTask.CompletedTask;
            };
        });

        var app = builder.Build();
        app.UseStatusCodePages();
        app.UseRateLimiter();
        ScoreEndpoints.Map(app);
        return app;
    }
}
