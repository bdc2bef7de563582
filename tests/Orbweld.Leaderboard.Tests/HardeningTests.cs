/*
 * Checks the rules by which the service refuses input: names of mixed script, submissions beyond
 * an install's allowance, malformed ids and keys, and signatures that do not match what was sent.
 * The name and allowance tests call the classes directly, the latter on a clock moved by hand. The
 * others send HTTP requests to a test server and compare status codes, where 400 stands for
 * malformed input, 401 for a wrong signature and 429 for a spent allowance.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;

namespace Orbweld.Leaderboard.Tests;

public class HardeningTests
{
    /// <summary>
    /// Names wholly in Latin, Cyrillic or Greek pass. The Ivan_2 case shows that an underscore and
    /// a digit do not count as a second script.
    /// </summary>
    [Theory]
    [InlineData("Admin", true)]
    [InlineData("Иван", true)]
    [InlineData("Αθηνά", true)]
    [InlineData("Ivan_2", true)]
    [InlineData("Аdmin", false)] // a Cyrillic А before Latin letters
    [InlineData("Admіn", false)] // a Cyrillic і among Latin letters
    [InlineData("Ωmega", false)]
    [InlineData("Иван Ivanov", false)]
    public void A_name_keeps_its_letters_to_one_script(string name, bool valid)
    {
        Assert.Equal(valid, PlayerName.IsValid(name));
    }

    [Fact]
    public void An_allowance_refills_at_its_rate_and_a_token_given_back_can_be_taken_again()
    {
        var time = new StepClock();
        // Two tokens at most, and one comes back every 3 seconds. The clock stands still between
        // the Advance calls, so the takes below depend on nothing but the steps.
        var allowance = new SubmissionAllowance(new LeaderboardOptions { SubmissionBurst = 2, SubmissionRefillSeconds = 3 }, time);
        var install = Guid.NewGuid();

        Assert.Equal([true, true, false], new[] { allowance.TryTake(install), allowance.TryTake(install), allowance.TryTake(install) });
        allowance.GiveBack(install);
        Assert.True(allowance.TryTake(install));
        // 2.9 of the 3 seconds make about 0.97 of a token, which is not enough to take.
        time.Advance(TimeSpan.FromSeconds(2.9));
        Assert.False(allowance.TryTake(install));
        // Now 3.1 seconds have passed, about 1.03 tokens: one take succeeds, and the rest is too
        // little for the next. The refused take before it must not have reset the refill.
        time.Advance(TimeSpan.FromSeconds(0.2));
        Assert.True(allowance.TryTake(install));
        Assert.False(allowance.TryTake(install));
        // A long idle spell refills to the burst, no further.
        time.Advance(TimeSpan.FromMinutes(10));
        // 600 seconds at one token per 3 seconds would be 200 tokens, but the burst caps them at
        // 2.
        Assert.Equal([true, true, false], new[] { allowance.TryTake(install), allowance.TryTake(install), allowance.TryTake(install) });
    }

    [PostgresFact]
    public async Task Writing_the_install_id_in_another_case_is_the_same_install_and_the_same_allowance()
    {
        await using var server = await TestServer.StartAsync(o => o.SubmissionBurst = 3);
        using var install = await TestInstall.RegisterAsync(server.Client);
        // Three lower-case and two upper-case spellings. If each spelling had its own allowance of
        // 3, all five requests would pass, so the refusals from the fourth on show that they share
        // one.
        string[] spellings = [install.Id.ToString("D"), install.Id.ToString("D").ToUpperInvariant(), install.Id.ToString("D"), install.Id.ToString("D").ToUpperInvariant(), install.Id.ToString("D")];
        var codes = new List<HttpStatusCode>();
        foreach (string id in spellings)
        {
            // Only the address varies in case; the signature is made by the install itself. The
            // count of answers so far makes the values 0, 100, 200 and so on.
            var submission = install.Signed(BoardNames.TOTAL_SCORE, 100 * codes.Count, "Ann");
            codes.Add((await server.Client.PostAsync($"/v1/installs/{id}/scores", System.Net.Http.Json.JsonContent.Create(submission))).StatusCode);
        }
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], codes);
    }

    [Fact]
    public async Task An_install_id_that_is_not_a_guid_never_reaches_the_log_as_sent()
    {
        var logs = new LogCollector();
        // The id is refused without any database, so this test runs where PostgreSQL is not set
        // up.
        await using var server = await TestServer.StartUnreachableAsync(logs: logs);
        // Decoded, the id holds a line break, text shaped like a log entry, and an escape sequence
        // for terminal colour. Logged as sent, it would show up as a line of its own.
        var answer = await server.Client.PostAsync("/v1/installs/abc%0D%0A2027-01-04%20FORGED%1B%5B31m/scores", System.Net.Http.Json.JsonContent.Create(new { }));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // The refusal must still be logged with its reason, which also proves that the collector
        // was listening when the next check finds nothing.
        Assert.Contains(logs.Lines, line => line.Contains("the install id is not a GUID", StringComparison.Ordinal));
        Assert.DoesNotContain(logs.Lines, line => line.Contains("FORGED", StringComparison.Ordinal) || line.Contains('\u001b'));
    }

    /// <summary>
    /// Names the one field a case alters after signing. It is public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Field
    {
        Install,
        Board,
        Value,
        Shots,
        Sequence,
        Name,
    }

    /// <summary>
    /// The signed text as the protocol states it, written here and not taken from the service's
    /// code: a field the service left out of its check would pass a test that signed with it.
    /// </summary>
    private static byte[] SignedText(Guid install, string board, long value, int shots, long sequence, string name) =>
        Encoding.UTF8.GetBytes($"orbweld-score-v1\n{install:D}\n{board}\n{value}\n{shots}\n{sequence}\n{name}");

    /// <summary>
    /// The null case alters nothing and must be accepted. Without it, a service that refused every
    /// signature would pass all the other cases.
    /// </summary>
    [PostgresTheory]
    [InlineData(null)]
    [InlineData(Field.Install)]
    [InlineData(Field.Board)]
    [InlineData(Field.Value)]
    [InlineData(Field.Shots)]
    [InlineData(Field.Sequence)]
    [InlineData(Field.Name)]
    public async Task Every_field_of_a_submission_is_covered_by_its_signature(Field? changed)
    {
        await using var server = await TestServer.StartAsync(o => o.RegistrationsPerMinute = 20);
        using var install = await TestInstall.RegisterAsync(server.Client);
        // A second registered install gives the Install case a real id to aim at, so the refusal
        // comes from the signature and not from an unknown id.
        using var other = await TestInstall.RegisterAsync(server.Client);
        byte[] signature = install.Key.SignData(SignedText(install.Id, BoardNames.BEST_ENDLESS, 500, 40, 1, "Ann"), HashAlgorithmName.SHA256);
        var sent = new ScoreSubmission(BoardNames.BEST_ENDLESS, 500, 40, 1, "Ann", Convert.ToBase64String(signature));
        var to = install.Id;
        // Each case changes one field and keeps the signature made for the old values. The install
        // id is not in the body, so its case changes the address instead.
        switch (changed)
        {
            case Field.Install: to = other.Id; break;
            case Field.Board: sent = sent with { Board = BoardNames.TOTAL_SCORE }; break;
            case Field.Value: sent = sent with { Value = 501 }; break;
            case Field.Shots: sent = sent with { Shots = 41 }; break;
            case Field.Sequence: sent = sent with { Sequence = 2 }; break;
            case Field.Name: sent = sent with { Name = "Anna" }; break;
        }

        var answer = await server.Client.PostAsJsonAsync($"/v1/installs/{to:D}/scores", sent);
        Assert.Equal(changed is null ? HttpStatusCode.OK : HttpStatusCode.Unauthorized, answer.StatusCode);
    }

    [PostgresFact]
    public async Task A_sequence_number_of_zero_and_a_key_with_bytes_after_it_are_refused()
    {
        await using var server = await TestServer.StartAsync();
        using var install = await TestInstall.RegisterAsync(server.Client);
        // The signature is right for sequence 0, so the 400 comes from the number itself; a bad
        // signature would give 401.
        byte[] signature = install.Key.SignData(SignedText(install.Id, BoardNames.TOTAL_SCORE, 10, 0, 0, "Ann"), HashAlgorithmName.SHA256);
        var zero = new ScoreSubmission(BoardNames.TOTAL_SCORE, 10, 0, 0, "Ann", Convert.ToBase64String(signature));
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Client.PostAsJsonAsync($"/v1/installs/{install.Id:D}/scores", zero)).StatusCode);

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // A valid P-256 public key with one extra byte. A reader that stops at the end of the key
        // would take it, and one key could then be written in many ways.
        byte[] padded = [.. key.ExportSubjectPublicKeyInfo(), 0];
        var registration = await server.Client.PostAsJsonAsync("/v1/installs", new InstallRegistration(Convert.ToBase64String(padded)));
        Assert.Equal(HttpStatusCode.BadRequest, registration.StatusCode);
    }

    /// <summary>
    /// A clock that moves only when a test calls Advance. It replaces the timestamps alone;
    /// GetUtcNow still gives the system time.
    /// </summary>
    private sealed class StepClock : TimeProvider
    {
        private long ticks;

        /// <summary>
        /// One timestamp unit is one TimeSpan tick, so Advance can add by.Ticks without converting
        /// and elapsed times come out exact.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Advance(TimeSpan by) => ticks += by.Ticks;
    }
}
