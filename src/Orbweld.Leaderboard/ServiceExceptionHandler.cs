using Microsoft.AspNetCore.Diagnostics;

namespace Orbweld.Leaderboard;

/// <summary>
/// Answers an error no endpoint handled as problem details: 503 with a retry hint while the
/// database cannot be reached (counted by <see cref="OutageLog"/>, no stack trace), 500 for
/// anything else, logged once with its trace since it is a fault of the service.
/// </summary>
public sealed class ServiceExceptionHandler(IProblemDetailsService problems, OutageLog outages, ILoggerFactory logs) : IExceptionHandler
{
    public const int RETRY_AFTER_SECONDS = 5;

    public async ValueTask<bool> TryHandleAsync(HttpContext context, Exception exception, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(exception);
        if (exception is OperationCanceledException && context.RequestAborted.IsCancellationRequested)
            return true;
        bool outage = DatabaseFaults.IsOutage(exception);
        if (outage)
        {
            outages.Failed(exception);
            context.Response.Headers.RetryAfter = RETRY_AFTER_SECONDS.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            logs.CreateLogger(ScoreEndpoints.LOG_CATEGORY).LogError(exception, "A request to {Endpoint} failed", context.GetEndpoint()?.DisplayName ?? "no endpoint");
        }
        context.Response.StatusCode = outage ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status500InternalServerError;
        return await problems.TryWriteAsync(new ProblemDetailsContext
        {
            HttpContext = context,
            Exception = exception,
            ProblemDetails =
            {
                Status = context.Response.StatusCode,
                Title = outage ? "The boards are unavailable" : "The service failed",
                Detail = outage ? "The boards' database cannot be reached; try again in a few seconds." : "The request could not be handled.",
            },
        });
    }
}
