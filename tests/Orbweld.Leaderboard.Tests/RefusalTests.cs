/*
 * Sends the service submissions and registrations it must turn down, and checks the status code
 * and, where a write could have slipped through, the boards. Each test starts a TestServer of its
 * own, and most register a TestInstall that numbers and signs what they send. The main theory runs
 * once for each row of Faults: SendFaulty turns the row's Fault into a request, and the boards
 * must still show the scores stored before it. Other tests cover the accepted side of the limits,
 * the allowances, malformed bodies and hostile names.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;

namespace Orbweld.Leaderboard.Tests;

public class RefusalTests
{
    /// <summary>
    /// A new member needs both a row in Faults, or it is never run, and a case in SendFaulty, or
    /// the row ends in an exception.
    /// </summary>
    public enum Fault
    {
        LevelAboveTheCampaign,
        LevelZero,
        TotalAboveEveryLevel,
        EndlessAboveItsShots,
        EndlessWithImpossibleShots,
        Negative,
        SignedByAnotherKey,
        ValueChangedAfterSigning,
        NoSignature,
        Replayed,
        OlderSequence,
        UnknownBoard,
        NameTooLong,
        NameTooShort,
        NameWithControlCharacter,
        NameWithTrailingBlank,
        UnknownInstall,
    }

    /// <summary>
    /// The codes fall into four groups: 422 for a value outside what the game allows, 401 for a
    /// signature that does not hold or an install not known, 409 for a sequence number already
    /// passed, and 400 for a board or name that is not acceptable in itself.
    /// </summary>
    public static TheoryData<Fault, HttpStatusCode> Faults => new()
    {
        { Fault.LevelAboveTheCampaign, HttpStatusCode.UnprocessableEntity },
        { Fault.LevelZero, HttpStatusCode.UnprocessableEntity },
        { Fault.TotalAboveEveryLevel, HttpStatusCode.UnprocessableEntity },
        { Fault.EndlessAboveItsShots, HttpStatusCode.UnprocessableEntity },
        { Fault.EndlessWithImpossibleShots, HttpStatusCode.UnprocessableEntity },
        { Fault.Negative, HttpStatusCode.UnprocessableEntity },
        { Fault.SignedByAnotherKey, HttpStatusCode.Unauthorized },
        { Fault.ValueChangedAfterSigning, HttpStatusCode.Unauthorized },
        { Fault.NoSignature, HttpStatusCode.Unauthorized },
        { Fault.Replayed, HttpStatusCode.Conflict },
        { Fault.OlderSequence, HttpStatusCode.Conflict },
        { Fault.UnknownBoard, HttpStatusCode.BadRequest },
        { Fault.NameTooLong, HttpStatusCode.BadRequest },
        { Fault.NameTooShort, HttpStatusCode.BadRequest },
        { Fault.NameWithControlCharacter, HttpStatusCode.BadRequest },
        { Fault.NameWithTrailingBlank, HttpStatusCode.BadRequest },
        { Fault.UnknownInstall, HttpStatusCode.Unauthorized },
    };

    /// <summary>
    /// Stores one good score on each of three boards, sends the faulty request and reads the three
    /// boards again. Checking all three also catches a refusal that wrote to a board other than the
    /// one it named.
    /// </summary>
    [PostgresTheory]
    [MemberData(nameof(Faults))]
    public async Task A_faulty_submission_is_refused_and_changes_nothing(Fault fault, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();
        using var install = await TestInstall.RegisterAsync(server.Client);
        // A good score first, so a refusal that wrote anything would show on the board.
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.TOTAL_SCORE, 1000, "Ann")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.MAX_LEVEL, 10, "Ann")).StatusCode);
        // The three good submissions use up sequence numbers 1 to 3, so the first one signed in
        // SendFaulty carries 4.
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.BEST_ENDLESS, 1000, "Ann", shots: 30)).StatusCode);

        // Replayed and OlderSequence get one more valid score accepted on the way. It is 900,
        // below the 1000 already stored, so the expected best holds for them too.
        var answer = await SendFaulty(server, install, fault);

        Assert.Equal(expected, answer.StatusCode);
        // A refusal has to come as a problem document; the status code alone would not show a bare
        // or HTML error page.
        Assert.Equal("application/problem+json", answer.Content.Headers.ContentType?.MediaType);
        foreach (var (board, best) in new[] { (BoardNames.TOTAL_SCORE, 1000L), (BoardNames.MAX_LEVEL, 10L), (BoardNames.BEST_ENDLESS, 1000L) })
        {
            var page = await server.Client.GetFromJsonAsync<BoardPage>($"/v1/boards/{board}");
            Assert.Equal([("Ann", best)], page!.Rows.Select(r => (r.Name, r.Value)));
        }
    }

    /// <summary>
    /// Only the signing key is wrong here: the id in the path is registered, so the refusal must
    /// come from the signature check and name that install.
    /// </summary>
    [PostgresFact]
    public async Task A_refusal_is_logged_with_the_install_and_the_reason_and_no_secret()
    {
        var logs = new LogCollector();
        await using var server = await TestServer.StartAsync(logs: logs);
        using var install = await TestInstall.RegisterAsync(server.Client);
        using var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var forged = install.Signed(BoardNames.TOTAL_SCORE, 2000, "Ann", signer: stranger);
        Assert.Equal(HttpStatusCode.Unauthorized, (await install.PostAsync(forged)).StatusCode);

        // Assert.Single fails on no match as well as on two, so the refusal must be logged exactly
        // once; it returns the line for the exact comparison below.
        string line = Assert.Single(logs.Lines, l => l.StartsWith("Refused a submission", StringComparison.Ordinal));
        Assert.Equal($"Refused a submission of install {install.Id:D}: Bad signature.", line);
        string publicKey = Convert.ToBase64String(install.Key.ExportSubjectPublicKeyInfo());
        // Searches all collected lines, not just the refusal, since another logger in the service
        // could have written the signature or the key.
        Assert.DoesNotContain(logs.Lines, l => l.Contains(forged.Signature!, StringComparison.Ordinal) || l.Contains(publicKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart of the faults that go one above a ceiling: with 50 shots,
    /// ScoreCeiling.Endless(50) is accepted here and the same value plus 1 gets 422 there. Together
    /// they pin each limit to the exact number.
    /// </summary>
    [PostgresFact]
    public async Task The_ceilings_themselves_are_accepted()
    {
        await using var server = await TestServer.StartAsync();
        using var install = await TestInstall.RegisterAsync(server.Client);
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.MAX_LEVEL, ScoreCeiling.LEVELS, "Ann")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.TOTAL_SCORE, ScoreCeiling.TotalScore, "Ann")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.BEST_ENDLESS, ScoreCeiling.Endless(50), "Ann", shots: 50)).StatusCode);
    }

    [PostgresFact]
    public async Task Submissions_past_the_installs_allowance_are_refused_while_another_install_goes_on()
    {
        // An hour for the refill is far longer than the test runs, so the burst of 3 is all the
        // busy install gets.
        await using var server = await TestServer.StartAsync(options => { options.SubmissionBurst = 3; options.SubmissionRefillSeconds = 3600; });
        using var busy = await TestInstall.RegisterAsync(server.Client);
        using var calm = await TestInstall.RegisterAsync(server.Client);
        var codes = new List<HttpStatusCode>();
        // The values rise from 10 to 50 and each submission is validly signed, so nothing but the
        // allowance can refuse the fourth and fifth.
        for (int n = 1; n <= 5; n++)
            codes.Add((await busy.SubmitAsync(BoardNames.TOTAL_SCORE, n * 10, "Busy")).StatusCode);

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], codes);
        // Both installs send through the same client and thus from the same address; this success
        // shows that the allowance is counted per install.
        Assert.Equal(HttpStatusCode.OK, (await calm.SubmitAsync(BoardNames.TOTAL_SCORE, 5, "Calm")).StatusCode);
    }

    [PostgresFact]
    public async Task Registrations_past_the_addresss_allowance_are_refused()
    {
        await using var server = await TestServer.StartAsync(options => options.RegistrationsPerMinute = 2);
        // RegisterAsync throws on a failure status, so reaching the third request proves that the
        // first two were accepted.
        using var first = await TestInstall.RegisterAsync(server.Client);
        using var second = await TestInstall.RegisterAsync(server.Client);
        // Posted by hand because RegisterAsync would throw on the 429 before it could be checked.
        var third = await server.Client.PostAsJsonAsync("/v1/installs", new InstallRegistration(Convert.ToBase64String(first.Key.ExportSubjectPublicKeyInfo())));
        Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);
    }

    /// <summary>
    /// The rows are a key string the service cannot use, an empty one, a body without the property,
    /// and JSON that breaks off after the colon. Each must end in 400 and not in a server error.
    /// </summary>
    [PostgresTheory]
    [InlineData("{\"publicKey\":\"bm90IGEga2V5\"}")]
    [InlineData("{\"publicKey\":\"\"}")]
    [InlineData("{}")]
    [InlineData("{\"publicKey\":")]
    public async Task A_registration_without_a_usable_key_is_refused(string body)
    {
        await using var server = await TestServer.StartAsync();
        var answer = await server.Client.PostAsync("/v1/installs", new StringContent(body, Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    /// <summary>
    /// The key is genuine and encoded just as TestInstall encodes its own; only the curve differs,
    /// P-384 in place of P-256, so the refusal must come from the curve check.
    /// </summary>
    [PostgresFact]
    public async Task A_registration_with_a_key_of_another_curve_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        var answer = await server.Client.PostAsJsonAsync("/v1/installs", new InstallRegistration(Convert.ToBase64String(other.ExportSubjectPublicKeyInfo())));
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    /// <summary>
    /// Covers JSON that breaks off, an array where an object belongs, and text where a number
    /// belongs. The bodies are sent as raw text since a ScoreSubmission cannot express them.
    /// </summary>
    [PostgresTheory]
    [InlineData("{\"board\":\"total-score\",\"value\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"board\":\"total-score\",\"value\":\"lots\"}")]
    public async Task A_malformed_submission_is_refused(string body)
    {
        await using var server = await TestServer.StartAsync();
        // The path needs a registered install: an unknown one is answered with 401, which would
        // hide how the body is handled.
        using var install = await TestInstall.RegisterAsync(server.Client);
        var answer = await server.Client.PostAsync($"/v1/installs/{install.Id:D}/scores", new StringContent(body, Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    [PostgresFact]
    public async Task An_oversized_submission_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        using var install = await TestInstall.RegisterAsync(server.Client);
        // The replaced signature is also invalid, which alone would give 401. Expecting 413
        // therefore shows that the size limit acts before the signature is judged.
        var signed = install.Signed(BoardNames.TOTAL_SCORE, 10, "Ann") with { Signature = new string('A', 8000) };
        var answer = await install.PostAsync(signed);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }

    /// <summary>
    /// Stores 50, then sends 60 under a name holding SQL, and asks for a board whose name holds
    /// SQL. The name is signed like any other, so the name check has to do the refusing.
    /// </summary>
    [PostgresTheory]
    [InlineData("x'); DROP TABLE scores; --")]
    [InlineData("Robert'); DELETE FROM installs; --")]
    [InlineData("a' OR '1'='1")]
    public async Task An_injection_attempt_in_the_name_is_refused_and_the_tables_stand(string name)
    {
        await using var server = await TestServer.StartAsync();
        using var install = await TestInstall.RegisterAsync(server.Client);
        Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.TOTAL_SCORE, 50, "Ann")).StatusCode);

        var answer = await install.SubmitAsync(BoardNames.TOTAL_SCORE, 60, name);
        // Escaping keeps quote, blanks and semicolon inside one path segment, so the whole text
        // arrives as the board name.
        var boardAnswer = await server.Client.GetAsync("/v1/boards/" + Uri.EscapeDataString("total-score'; DROP TABLE scores; --"));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // Reading an unknown board gives 404, while submitting to one gives 400.
        Assert.Equal(HttpStatusCode.NotFound, boardAnswer.StatusCode);
        // A page that still lists 50 shows both that the table exists and that the 60 was not
        // written.
        var page = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score");
        Assert.Equal([("Ann", 50L)], page!.Rows.Select(r => (r.Name, r.Value)));
    }

    [PostgresFact]
    public async Task Quotes_and_semicolons_reach_the_database_only_as_values()
    {
        // The name check keeps quotes out of the service; the statements must hold without it.
        await using var server = await TestServer.StartAsync();
        using var install = await TestInstall.RegisterAsync(server.Client);
        const string NAME = "x'); DROP TABLE scores; --";

        // Calls the database class directly, since over HTTP this name would be turned away before
        // any statement ran.
        Assert.True(await server.Database.SubmitAsync(LeaderboardBoard.TotalScore, install.Id, 70, 1, NAME, CancellationToken.None));

        var page = await server.Database.PageAsync(LeaderboardBoard.TotalScore, 0, 10, CancellationToken.None);
        // The name must come back character for character, and the query itself would fail if the
        // scores table were gone.
        Assert.Equal([(NAME, 70L)], page.Select(r => (r.Name, r.Value)));
    }

    /// <summary>
    /// Sends the request for the given fault and returns its answer unchecked, for the caller to
    /// compare. Steps that must succeed first are asserted here, so a broken setup is not mistaken
    /// for the refusal.
    /// </summary>
    private static async Task<HttpResponseMessage> SendFaulty(TestServer server, TestInstall install, Fault fault)
    {
        switch (fault)
        {
            case Fault.LevelAboveTheCampaign:
                return await install.SubmitAsync(BoardNames.MAX_LEVEL, ScoreCeiling.LEVELS + 1, "Ann");
            case Fault.LevelZero:
                return await install.SubmitAsync(BoardNames.MAX_LEVEL, 0, "Ann");
            case Fault.TotalAboveEveryLevel:
                return await install.SubmitAsync(BoardNames.TOTAL_SCORE, ScoreCeiling.TotalScore + 1, "Ann");
            case Fault.EndlessAboveItsShots:
                // The shot count sent is the one the ceiling was computed from, so the value is
                // too high by exactly one point.
                return await install.SubmitAsync(BoardNames.BEST_ENDLESS, ScoreCeiling.Endless(50) + 1, "Ann", shots: 50);
            case Fault.EndlessWithImpossibleShots:
                return await install.SubmitAsync(BoardNames.BEST_ENDLESS, 5000, "Ann", shots: ScoreCeiling.MAX_ENDLESS_SHOTS + 1);
            case Fault.Negative:
                return await install.SubmitAsync(BoardNames.TOTAL_SCORE, -5, "Ann");
            case Fault.SignedByAnotherKey:
                // The await inside the using block keeps the stranger's key alive until the answer
                // is in.
                using (var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256))
                    return await install.PostAsync(install.Signed(BoardNames.TOTAL_SCORE, 2000, "Ann", signer: stranger));
            case Fault.ValueChangedAfterSigning:
                // The with expression copies the record and leaves its signature alone, so a
                // signature made for 2000 travels with the value 3000.
                return await install.PostAsync(install.Signed(BoardNames.TOTAL_SCORE, 2000, "Ann") with { Value = 3000 });
            case Fault.NoSignature:
                return await install.PostAsync(install.Signed(BoardNames.TOTAL_SCORE, 2000, "Ann") with { Signature = null });
            case Fault.Replayed:
                {
                    var once = install.Signed(BoardNames.TOTAL_SCORE, 900, "Ann");
                    Assert.Equal(HttpStatusCode.OK, (await install.PostAsync(once)).StatusCode);
                    // The first post was accepted with sequence number 4; the equal copy carries 4
                    // again, and a number must be higher than the last accepted one.
                    return await install.PostAsync(once with { });
                }
            case Fault.OlderSequence:
                {
                    // Signed first and sent last: this one takes number 4, SubmitAsync takes 5 and
                    // is accepted, then 4 arrives too late. Signing it after the other would give
                    // it 6 and make it valid.
                    var older = install.Signed(BoardNames.TOTAL_SCORE, 800, "Ann");
                    Assert.Equal(HttpStatusCode.OK, (await install.SubmitAsync(BoardNames.TOTAL_SCORE, 900, "Ann")).StatusCode);
                    return await install.PostAsync(older);
                }
            case Fault.UnknownBoard:
                // The signature covers this board name, so it holds, and only the unknown board is
                // left to refuse.
                return await install.SubmitAsync("best-ever", 100, "Ann");
            case Fault.NameTooLong:
                // One character over the limit, so the test follows MAX_LENGTH if that changes.
                return await install.SubmitAsync(BoardNames.TOTAL_SCORE, 2000, new string('a', PlayerName.MAX_LENGTH + 1));
            case Fault.NameTooShort:
                return await install.SubmitAsync(BoardNames.TOTAL_SCORE, 2000, "A");
            case Fault.NameWithControlCharacter:
                return await install.SubmitAsync(BoardNames.TOTAL_SCORE, 2000, "An\nn");
            case Fault.NameWithTrailingBlank:
                return await install.SubmitAsync(BoardNames.TOTAL_SCORE, 2000, "Ann ");
            case Fault.UnknownInstall:
                {
                    // Signed correctly for the registered install but posted under a random id,
                    // which the service has no key for.
                    var signed = install.Signed(BoardNames.TOTAL_SCORE, 2000, "Ann");
                    return await server.Client.PostAsJsonAsync($"/v1/installs/{Guid.NewGuid():D}/scores", signed);
                }
            // Makes a Fault without a case fail the test loudly instead of sending nothing.
            default:
                throw new ArgumentOutOfRangeException(nameof(fault));
        }
    }
}
