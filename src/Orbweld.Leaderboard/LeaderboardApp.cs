using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Npgsql;

namespace Orbweld.Leaderboard;

/// <summary>
/// Builds the service: the boards on PostgreSQL, a per-install allowance of submissions,
/// per-address allowances of registrations and reads, a small body limit, errors as problem
/// details, forwarded addresses from configured proxies only, and the systemd notifications
/// when systemd runs it. It listens on loopback unless told otherwise (--urls or ASPNETCORE_URLS).
/// The allowances are kept in each instance's memory: behind a load balancer each instance
/// grants its own, which the README's deployment notes size for.
/// </summary>
public static class LeaderboardApp
{
    public const string REGISTRATION_POLICY = "registrations";
    public const string READ_POLICY = "reads";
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
            throw new LeaderboardSetupException($"No database: set {LeaderboardOptions.CONNECTION_VARIABLE} (or Leaderboard:ConnectionString) to a PostgreSQL connection string.");
        var proxies = ForwardedHeadersGate.Parse(options.TrustedProxies);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DEFAULT_URL);

        // A line per request would cost more than the request; refusals are logged by the endpoints.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        logging?.Invoke(builder.Logging);
        // A run with its log may be larger than every other body; each request gets its own limit below.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Math.Max(options.MaxBodyBytes, options.MaxRunBodyBytes));
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(_ => NpgsqlDataSource.Create(Prepared(options.ConnectionString)));
        builder.Services.AddSingleton<LeaderboardDatabase>();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<SubmissionAllowance>();
        builder.Services.AddSingleton<OutageLog>();
        for (int i = 0; i < options.Checkers; i++)
            builder.Services.AddSingleton<IHostedService>(services => ActivatorUtilities.CreateInstance<RunChecker>(services));
        builder.Services.AddProblemDetails();
        builder.Services.AddExceptionHandler<ServiceExceptionHandler>();
        builder.Services.AddOpenApi();
        builder.Services.AddSystemd();
        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.AddPolicy(REGISTRATION_POLICY, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = options.RegistrationsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
            limits.AddPolicy(READ_POLICY, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = options.ReadsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
            limits.OnRejected = async (rejected, cancel) =>
            {
                var context = rejected.HttpContext;
                var log = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(ScoreEndpoints.LOG_CATEGORY);
                // The route's pattern, never the path as sent: a decoded path can hold line breaks.
                string route = (context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "an unknown route";
                log.LogWarning("Refused {Route} from {Address}: over the rate allowance", route, context.Connection.RemoteIpAddress);
                await Results.Problem(statusCode: StatusCodes.Status429TooManyRequests, detail: "Too many requests; try again in a minute.").ExecuteAsync(context);
            };
        });

        var app = builder.Build();
        app.Use((context, next) =>
        {
            bool run = HttpMethods.IsPost(context.Request.Method) && context.Request.Path.Value is { } path
                && path.StartsWith("/v1/installs/", StringComparison.Ordinal) && path.EndsWith("/runs", StringComparison.Ordinal);
            if (context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
                limit.MaxRequestBodySize = run ? options.MaxRunBodyBytes : options.MaxBodyBytes;
            return next(context);
        });
        app.UseExceptionHandler();
        app.UseStatusCodePages();
        ForwardedHeadersGate.Use(app, proxies);
        app.UseRateLimiter();
        app.MapOpenApi();
        ScoreEndpoints.Map(app);
        return app;
    }
}
