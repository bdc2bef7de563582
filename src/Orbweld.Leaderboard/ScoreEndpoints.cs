/*
 * Maps the service's HTTP routes and answers them: health checks, registration of an install's
 * public key, signed submissions of scores or run logs, and reads of boards and runs. A submission
 * first passes FirstRefusal, which parses the install id and spends a token of
 * SubmissionAllowance, then the checks of its fields. Only then is the database asked for the
 * install's key, the signature verified and the score or run stored under its sequence number. The
 * class holds no changing state; the database, allowance and options reach each handler as
 * parameters.
 */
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
    /// <summary>
    /// ServiceExceptionHandler logs under this category too, so refusals and failed requests can be
    /// filtered together.
    /// </summary>
    public const string LOG_CATEGORY = "Orbweld.Leaderboard.Scores";
    public const int DEFAULT_PAGE_SIZE = 20;

    /// <summary>
    /// Bounds the text before it is decoded. The usual P-256 SubjectPublicKeyInfo is 91 bytes,
    /// which is 124 characters of base64, so 200 leaves room.
    /// </summary>
    private const int PUBLIC_KEY_MAX_BASE64 = 200;

    /// <summary>
    /// Shared by the POST that queues a run and the GET that lists them; SubmitRunAsync spells the
    /// same path out in its Location header, so change both together.
    /// </summary>
    public const string RUNS_ROUTE = "/v1/installs/{installId}/runs";

    /// <summary>How far the time an install signs to read its waiting runs may be from the service's clock.</summary>
    private static readonly TimeSpan waitingProofSpan = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Passed to the database as the count of runs to read; the caller has no parameter to change
    /// it.
    /// </summary>
    private const int RUNS_SHOWN = 20;

    /// <summary>
    /// The two submission routes name no rate limiting policy here: their limit is the allowance
    /// per install, taken in FirstRefusal once the id is parsed.
    /// </summary>
    public static void Map(WebApplication app)
    {
        // Liveness: the process answers. Readiness: it can serve the boards, so a balancer sends traffic.
        app.MapGet("/health", () => Results.Ok("ok"));
        app.MapGet("/health/ready", ReadyAsync);
        app.MapPost("/v1/installs", RegisterAsync).RequireRateLimiting(LeaderboardApp.REGISTRATION_POLICY);
        app.MapPost("/v1/installs/{installId}/scores", SubmitAsync);
        app.MapPost(RUNS_ROUTE, SubmitRunAsync);
        app.MapGet(RUNS_ROUTE, RunsAsync).RequireRateLimiting(LeaderboardApp.READ_POLICY);
        app.MapGet("/v1/boards/{board}", PageAsync).RequireRateLimiting(LeaderboardApp.READ_POLICY);
        app.MapGet("/v1/boards/{board}/installs/{installId}", RowAsync).RequireRateLimiting(LeaderboardApp.READ_POLICY);
    }

    private static async Task<IResult> ReadyAsync(LeaderboardDatabase database, CancellationToken cancel)
    {
        // The linked token fires on whichever comes first, the request's own cancellation or the
        // two seconds, so a database that hangs cannot hold the readiness check open.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(TimeSpan.FromSeconds(2));
        bool ready;
        try
        {
            ready = await database.IsReachableAsync(timeout.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached only when the two seconds ran out. If the request itself was cancelled, the
            // filter lets the exception pass, since nobody is waiting for an answer.
            ready = false;
        }
        return ready ? Results.Ok("ready") : Problem(StatusCodes.Status503ServiceUnavailable, "The boards' database cannot be reached.");
    }

    private static async Task<IResult> RegisterAsync(InstallRegistration? registration, LeaderboardDatabase database, ILoggerFactory logs, CancellationToken cancel)
    {
        string? key = registration?.PublicKey;
        // The length pattern is false for null and for empty text, so a missing body, a missing
        // key, an overlong key and bad base64 all end as null and share one refusal.
        byte[]? publicKey = key is { Length: > 0 and <= PUBLIC_KEY_MAX_BASE64 } ? TryBase64(key) : null;
        if (publicKey is null || !SubmissionSignature.IsUsableKey(publicKey))
        {
            logs.CreateLogger(LOG_CATEGORY).LogWarning("Refused a registration: not an ECDSA P-256 public key");
            return Problem(StatusCodes.Status400BadRequest, "The public key must be an ECDSA P-256 SubjectPublicKeyInfo in base64.");
        }
        // No allowance was spent here, so an outage needs no catch: the exception goes straight to
        // ServiceExceptionHandler.
        var id = await database.RegisterAsync(publicKey, cancel);
        return Results.Created($"/v1/installs/{id:D}", new InstallRegistered(id));
    }

    public const string UNCHECKED_REFUSAL =
        "This service takes a score only with the run log of the game that made it (POST /v1/installs/{id}/runs), which it plays again before the boards take the score; this build of the game sends none: update the game.";

    private static async Task<IResult> SubmitAsync(string installId, ScoreSubmission? submission, LeaderboardDatabase database, SubmissionAllowance allowance,
        LeaderboardOptions options, ILoggerFactory logs, CancellationToken cancel)
    {
        var log = logs.CreateLogger(LOG_CATEGORY);
        // Tested before FirstRefusal, so a score refused for this reason costs no token. The id is
        // not parsed yet either, which is why the log line does not name the install.
        if (!options.AcceptUncheckedScores)
        {
            log.LogWarning("Refused a score sent without its run log");
            return Problem(StatusCodes.Status410Gone, UNCHECKED_REFUSAL);
        }
        // Past this point the submission is not null and a token is spent. Later refusals keep the
        // token; only a database outage returns it.
        if (FirstRefusal(installId, submission, allowance, log, out var install) is { } first)
            return first;
        // Captures install, so it has to follow the call that assigns it.
        IResult refuse(int status, string reason) => Refuse(log, install, status, reason);
        if (!BoardNames.TryParse(submission!.Board, out var board))
            return refuse(StatusCodes.Status400BadRequest, "Unknown board.");
        if (SenderRefusal(submission.Name, submission.Sequence) is { } sender)
            return refuse(StatusCodes.Status400BadRequest, sender);
        // Shots matters only for the endless board. With shots of -1 the ceiling is -1, so even a
        // value of 0 is refused; on the MaxLevel board 600 passes and 601 does not.
        if (!ScoreCeiling.Allows(board, submission.Value, submission.Shots))
            return refuse(StatusCodes.Status422UnprocessableEntity, "The score is out of the range a game can give.");

        try
        {
            var known = await database.FindInstallAsync(install, cancel);
            if (known is null)
                return refuse(StatusCodes.Status401Unauthorized, "Unknown install.");
            // Built from the board and name as they were sent, because the signature covers that
            // text; a normalized form could make a good signature fail.
            var payload = ScoreSignature.Payload(install, submission.Board!, submission.Value, submission.Shots, submission.Sequence, submission.Name!);
            if (!SubmissionSignature.Verify(known.PublicKey, payload, submission.Signature))
                return refuse(StatusCodes.Status401Unauthorized, "Bad signature.");
            // With a last sequence of 7, a 7 is refused without a write and an 8 goes on. The
            // number read above may be out of date when two submissions of one install overlap, so
            // a false from SubmitAsync gets the same 409.
            if (submission.Sequence <= known.LastSequence
                || !await database.SubmitAsync(board, install, submission.Value, submission.Sequence, submission.Name!, cancel))
                return refuse(StatusCodes.Status409Conflict, "Replayed submission: the sequence number is not newer than the last one.");

            // Read back after the write, because the answer carries the install's standing on the
            // board, not the value just sent. An accepted submission is expected to have a row,
            // hence no null check.
            var row = await database.RowOfAsync(board, install, cancel);
            return Results.Ok(new ScoreAccepted(submission.Board!, row!.Value, row.Rank));
        }
        catch (Exception e) when (DatabaseFaults.IsOutage(e))
        {
            // Not the player's doing: the game sends it again later, on an allowance left whole.
            allowance.GiveBack(install);
            // Rethrown so that ServiceExceptionHandler counts the outage and answers 503 with a
            // retry hint.
            throw;
        }
    }

    /// <summary>
    /// A score with its run log: checked as a score is (install, name, sequence, signature), then
    /// queued for a checker, which plays the log again before the boards take the score. Answers
    /// 202 with the run's number; the score shows on the boards once it stands.
    /// </summary>
    private static async Task<IResult> SubmitRunAsync(string installId, RunSubmission? submission, LeaderboardDatabase database, SubmissionAllowance allowance,
        ILoggerFactory logs, CancellationToken cancel)
    {
        var log = logs.CreateLogger(LOG_CATEGORY);
        if (FirstRefusal(installId, submission, allowance, log, out var install) is { } first)
            return first;
        IResult refuse(int status, string reason) => Refuse(log, install, status, reason);
        // The match is exact, case included; null or any other text gives null and is refused
        // next.
        RunKind? kind = submission!.Kind switch { RunNames.LEVEL => RunKind.Level, RunNames.ENDLESS => RunKind.Endless, _ => null };
        if (kind is null)
            return refuse(StatusCodes.Status400BadRequest, $"The kind of run must be '{RunNames.LEVEL}' or '{RunNames.ENDLESS}'.");
        // Level must be 1 to 600 for a level run and exactly 0 for an endless one, so the stored
        // number cannot contradict the kind.
        if (kind == RunKind.Level ? submission.Level is < 1 or > ScoreCeiling.LEVELS : submission.Level != 0)
            return refuse(StatusCodes.Status400BadRequest, $"A level run names its level, 1 to {ScoreCeiling.LEVELS}; an endless run names level 0.");
        if (SenderRefusal(submission.Name, submission.Sequence) is { } sender)
            return refuse(StatusCodes.Status400BadRequest, sender);
        // No shot count is at hand for an endless run, so its limit is int.MaxValue, the cap that
        // ScoreCeiling.Endless also puts on its own result.
        if (submission.Value < 0 || submission.Value > (kind == RunKind.Level ? ScoreCeiling.Level : int.MaxValue))
            return refuse(StatusCodes.Status422UnprocessableEntity, "The score is out of the range a game can give.");
        byte[]? runLog = submission.RunLog is { Length: > 0 } text ? TryBase64(text) : null;
        if (runLog is null)
            return refuse(StatusCodes.Status400BadRequest, "The run log is missing or not base64.");
        // Declared outside the try because QueueRunAsync stores it beside the log.
        string build;
        try
        {
            // Read here only for its build: the checker of that build plays it.
            build = Orbweld_Engine.RunLog.FromBytes(runLog).Build;
        }
        catch (Orbweld_Engine.RunLogFormatException e)
        {
            return refuse(StatusCodes.Status422UnprocessableEntity, $"The run log cannot be read: {e.Message}");
        }

        try
        {
            var known = await database.FindInstallAsync(install, cancel);
            if (known is null)
                return refuse(StatusCodes.Status401Unauthorized, "Unknown install.");
            // The signature covers the decoded bytes of the log, not its base64 text, so the
            // signing side must build its payload from the raw log.
            var payload = ScoreSignature.RunPayload(install, submission.Kind!, submission.Level, submission.Value, submission.Sequence, submission.Name!, runLog);
            if (!SubmissionSignature.Verify(known.PublicKey, payload, submission.Signature))
                return refuse(StatusCodes.Status401Unauthorized, "Bad signature.");
            // A stale sequence gives null without touching the queue, and QueueRunAsync may itself
            // return null; both become the 409 below.
            long? id = submission.Sequence <= known.LastSequence ? null
                : await database.QueueRunAsync(install, submission.Sequence, submission.Name!, kind.Value, submission.Level, submission.Value, build, runLog, cancel);
            if (id is null)
                return refuse(StatusCodes.Status409Conflict, "Replayed submission: the sequence number is not newer than the last one.");
            return Results.Accepted($"/v1/installs/{install:D}/runs", new RunQueued(id.Value, RunNames.WAITING));
        }
        catch (Exception e) when (DatabaseFaults.IsOutage(e))
        {
            // The run was not queued as far as the caller knows, so sending it again must not cost
            // a second token.
            allowance.GiveBack(install);
            throw;
        }
    }

    /// <summary>
    /// The install's own runs with their states, waiting ones included: shown only to the install
    /// itself, which signs the time of asking (Unix seconds, within a few minutes of the service's clock).
    /// </summary>
    private static async Task<IResult> RunsAsync(string installId, long? at, string? signature, LeaderboardDatabase database, TimeProvider clock, CancellationToken cancel)
    {
        if (!Guid.TryParseExact(installId, "D", out var install))
            return Problem(StatusCodes.Status400BadRequest, "The install id is not a GUID.");
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        // Exactly 300 seconds either way still passes and 301 does not. A missing time is refused
        // by the same test, which also binds when for the signature check.
        if (at is not long when || Math.Abs(now - when) > (long)waitingProofSpan.TotalSeconds)
            return Problem(StatusCodes.Status400BadRequest, "Sign the time of asking (at, in Unix seconds) within five minutes of now.");
        // An unknown install and a bad signature get the same answer, so the reply does not tell
        // whether the id is registered.
        var known = await database.FindInstallAsync(install, cancel);
        if (known is null || !SubmissionSignature.Verify(known.PublicKey, ScoreSignature.WaitingPayload(install, when), signature))
            return Problem(StatusCodes.Status401Unauthorized, "Only the install itself may read its runs.");
        return Results.Ok(await database.RunsOfAsync(install, RUNS_SHOWN, cancel));
    }

    private static async Task<IResult> PageAsync(string board, int? offset, int? limit, LeaderboardDatabase database, LeaderboardOptions options, CancellationToken cancel)
    {
        if (!BoardNames.TryParse(board, out var which))
            return Problem(StatusCodes.Status404NotFound, "Unknown board.");
        int first = offset ?? 0;
        // MaxPageSize must not be set below this default, or a request that names no limit would
        // be refused by the range check.
        int count = limit ?? DEFAULT_PAGE_SIZE;
        // Values out of range are refused, not clamped, so a caller never gets a different page
        // from the one it asked for.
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
        // Null means the install has no row on this board. That is a 404 like an unknown board,
        // told apart only by the detail text.
        var row = await database.RowOfAsync(which, install, cancel);
        return row is null ? Problem(StatusCodes.Status404NotFound, "No score of this install on the board.") : Results.Ok(row);
    }

    /// <summary>
    /// What every submission is refused for before its contents are read: an install id that is
    /// not a GUID, an allowance used up, an empty body. Null when it may go on.
    /// </summary>
    private static IResult? FirstRefusal(string installId, object? submission, SubmissionAllowance allowance, ILogger log, out Guid install)
    {
        // Only the hyphenated form without braces parses. On failure install is the empty GUID,
        // and callers must return the refusal without using it.
        if (!Guid.TryParseExact(installId, "D", out install))
        {
            // Not logged as sent: it is outside input that may hold line breaks or terminal codes.
            log.LogWarning("Refused a submission: the install id is not a GUID");
            return Problem(StatusCodes.Status400BadRequest, "The install id is not a GUID.");
        }
        // Taken before the body is looked at, so an empty submission also costs a token. A refused
        // take costs nothing.
        if (!allowance.TryTake(install))
            return Refuse(log, install, StatusCodes.Status429TooManyRequests, "Too many submissions; try again in a few seconds.");
        return submission is null ? Refuse(log, install, StatusCodes.Status400BadRequest, "The submission is empty.") : null;
    }

    /// <summary>Why the name or the sequence number cannot be taken, or null.</summary>
    private static string? SenderRefusal(string? name, long sequence) =>
        !PlayerName.IsValid(name) ? $"The name must be 2 to {PlayerName.MAX_LENGTH} letters of one script, digits, blanks, '-', '_' or '.'."
        : sequence <= 0 ? "The sequence number must be positive."
        : null;

    private static IResult Refuse(ILogger log, Guid install, int status, string reason)
    {
        // Logs the parsed GUID rather than the text of the request, so the install looks the same
        // in each line.
        log.LogWarning("Refused a submission of install {Install}: {Reason}", install.ToString("D"), reason);
        return Problem(status, reason);
    }

    /// <summary>
    /// Writes no log line. Submissions are logged by Refuse or by their own call first; the reads
    /// answer through here directly.
    /// </summary>
    private static IResult Problem(int status, string detail) => Results.Problem(detail: detail, statusCode: status);

    private static byte[]? TryBase64(string text)
    {
        // Four characters of base64 give at most three bytes, so a buffer as long as the text
        // cannot be too small and false means malformed text. "AAAA" decodes to 3 bytes in a
        // buffer of 4, and the slice drops the unused one.
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : null;
    }
}
