using Orbweld.Rules;
using System.Globalization;

namespace Orbweld.Leaderboard;

/// <summary>
/// The service's addresses. Every refusal is a problem answer with a plain reason and one log
/// line that names the install (once it is known to be a GUID) and the reason, never the key or
/// the signature.
/// </summary>
public static class ScoreEndpoints
{
    public const string LOG_CATEGORY = "Orbweld.Leaderboard.Scores";
    public const int DEFAULT_PAGE_SIZE = 20;

    private const int PUBLIC_KEY_MAX_BASE64 = 200;

    public static void Map(WebApplication app)
    {
        // Liveness: the process answers. Readiness: it can serve the boards, so a balancer sends traffic.
        app.MapGet("/health", () => Results.Ok("ok"));
        app.MapGet("/health/ready", ReadyAsync);
        app.MapPost("/v1/installs", RegisterAsync).RequireRateLimiting(LeaderboardApp.REGISTRATION_POLICY);
        app.MapPost("/v1/installs/{installId}/scores", SubmitAsync);
        app.MapGet("/v1/boards/{board}", PageAsync).RequireRateLimiting(LeaderboardApp.READ_POLICY);
        app.MapGet("/v1/boards/{board}/installs/{installId}", RowAsync).RequireRateLimiting(LeaderboardApp.READ_POLICY);
    }

    private static async Task<IResult> ReadyAsync(LeaderboardDatabase database, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(TimeSpan.FromSeconds(2));
        bool ready;
        try
        {
            ready = await database.IsReachableAsync(timeout.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            ready = false;
        }
        return ready ? Results.Ok("ready") : Problem(StatusCodes.Status503ServiceUnavailable, "The boards' database cannot be reached.");
    }

    private static async Task<IResult> RegisterAsync(InstallRegistration? registration, LeaderboardDatabase database, ILoggerFactory logs, CancellationToken cancel)
    {
        string? key = registration?.PublicKey;
        byte[]? publicKey = key is { Length: > 0 and <= PUBLIC_KEY_MAX_BASE64 } ? TryBase64(key) : null;
        if (publicKey is null || !SubmissionSignature.IsUsableKey(publicKey))
        {
            logs.CreateLogger(LOG_CATEGORY).LogWarning("Refused a registration: not an ECDSA P-256 public key");
            return Problem(StatusCodes.Status400BadRequest, "The public key must be an ECDSA P-256 SubjectPublicKeyInfo in base64.");
        }
        var id = await database.RegisterAsync(publicKey, cancel);
        return Results.Created($"/v1/installs/{id:D}", new InstallRegistered(id));
    }

    private static async Task<IResult> SubmitAsync(string installId, ScoreSubmission? submission, LeaderboardDatabase database, SubmissionAllowance allowance,
        ILoggerFactory logs, CancellationToken cancel)
    {
        var log = logs.CreateLogger(LOG_CATEGORY);
        if (!Guid.TryParseExact(installId, "D", out var install))
        {
            // Not logged as sent: it is outside input that may hold line breaks or terminal codes.
            log.LogWarning("Refused a submission: the install id is not a GUID");
            return Problem(StatusCodes.Status400BadRequest, "The install id is not a GUID.");
        }
        IResult refuse(int status, string reason)
        {
            log.LogWarning("Refused a submission of install {Install}: {Reason}", install.ToString("D"), reason);
            return Problem(status, reason);
        }

        if (!allowance.TryTake(install))
            return refuse(StatusCodes.Status429TooManyRequests, "Too many submissions; try again in a few seconds.");
        if (submission is null)
            return refuse(StatusCodes.Status400BadRequest, "The submission is empty.");
        if (!BoardNames.TryParse(submission.Board, out var board))
            return refuse(StatusCodes.Status400BadRequest, "Unknown board.");
        if (!PlayerName.IsValid(submission.Name))
            return refuse(StatusCodes.Status400BadRequest, $"The name must be 2 to {PlayerName.MAX_LENGTH} letters of one script, digits, blanks, '-', '_' or '.'.");
        if (submission.Sequence <= 0)
            return refuse(StatusCodes.Status400BadRequest, "The sequence number must be positive.");
        if (!ScoreCeiling.Allows(board, submission.Value, submission.Shots))
            return refuse(StatusCodes.Status422UnprocessableEntity, "The score is out of the range a game can give.");

        try
        {
            var known = await database.FindInstallAsync(install, cancel);
            if (known is null)
                return refuse(StatusCodes.Status401Unauthorized, "Unknown install.");
            var payload = ScoreSignature.Payload(install, submission.Board!, submission.Value, submission.Shots, submission.Sequence, submission.Name!);
            if (!SubmissionSignature.Verify(known.PublicKey, payload, submission.Signature))
                return refuse(StatusCodes.Status401Unauthorized, "Bad signature.");
            if (submission.Sequence <= known.LastSequence
                || !await database.SubmitAsync(board, install, submission.Value, submission.Sequence, submission.Name!, cancel))
                return refuse(StatusCodes.Status409Conflict, "Replayed submission: the sequence number is not newer than the last one.");

            var row = await database.RowOfAsync(board, install, cancel);
            return Results.Ok(new ScoreAccepted(submission.Board!, row!.Value, row.Rank));
        }
        catch (Exception e) when (DatabaseFaults.IsOutage(e))
        {
            // Not the player's doing: the game sends it again later, on an allowance left whole.
            allowance.GiveBack(install);
            throw;
        }
    }

    private static async Task<IResult> PageAsync(string board, int? offset, int? limit, LeaderboardDatabase database, LeaderboardOptions options, CancellationToken cancel)
    {
        if (!BoardNames.TryParse(board, out var which))
            return Problem(StatusCodes.Status404NotFound, "Unknown board.");
        int first = offset ?? 0;
        int count = limit ?? DEFAULT_PAGE_SIZE;
        if (first < 0 || first > options.MaxOffset || count < 1 || count > options.MaxPageSize)
            return Problem(StatusCodes.Status400BadRequest, string.Create(CultureInfo.InvariantCulture,
                $"The offset must be 0 to {options.MaxOffset} and the limit 1 to {options.MaxPageSize}."));
        return Results.Ok(new BoardPage(board, first, await database.PageAsync(which, first, count, cancel)));
    }

    private static async Task<IResult> RowAsync(string board, string installId, LeaderboardDatabase database, CancellationToken cancel)
    {
        if (!BoardNames.TryParse(board, out var which))
            return Problem(StatusCodes.Status404NotFound, "Unknown board.");
        if (!Guid.TryParseExact(installId, "D", out var install))
            return Problem(StatusCodes.Status400BadRequest, "The install id is not a GUID.");
        var row = await database.RowOfAsync(which, install, cancel);
        return row is null ? Problem(StatusCodes.Status404NotFound, "No score of this install on the board.") : Results.Ok(row);
    }

    private static IResult Problem(int status, string detail) => Results.Problem(detail: detail, statusCode: status);

    private static byte[]? TryBase64(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : null;
    }
}
