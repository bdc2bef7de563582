/*
 * Acts as one player's device: RegisterAsync makes a P-256 key pair, registers the public half and
 * keeps the id it gets back, and each SubmitAsync signs one score with the private half. The
 * sequence counter lives in the instance, so an install must be driven through the same object
 * throughout.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Orbweld.Leaderboard;

namespace Orbweld.LeaderboardBench;

/// <summary>A registered install with its key, signing each submission with the next sequence number.</summary>
public sealed class BenchInstall
{
    private readonly ECDsa key;
    private readonly string name;
    private long sequence;

    private BenchInstall(ECDsa key, Guid id, string name)
    {
        this.key = key;
        this.name = name;
        Id = id;
    }

    public Guid Id { get; }

    public static async Task<BenchInstall> RegisterAsync(HttpClient http, string name)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var answer = await http.PostAsJsonAsync("/v1/installs", new InstallRegistration(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo())));
        answer.EnsureSuccessStatusCode();
        var registered = await answer.Content.ReadFromJsonAsync<InstallRegistered>();
        return new BenchInstall(key, registered!.InstallId, name);
    }

    public async Task<HttpStatusCode> SubmitAsync(HttpClient http, string board, long value, int shots)
    {
        // The first submission carries 1. The atomic increment keeps numbers unique under
        // concurrent calls, but not their order of arrival.
        long next = Interlocked.Increment(ref sequence);
        var payload = Orbweld.Rules.ScoreSignature.Payload(Id, board, value, shots, next, name);
        // The fields sent must equal those signed above, sequence number and name included.
        var submission = new ScoreSubmission(board, value, shots, next, name, Convert.ToBase64String(key.SignData(payload, HashAlgorithmName.SHA256)));
        using var answer = await http.PostAsJsonAsync($"/v1/installs/{Id:D}/scores", submission);
        return answer.StatusCode;
    }
}
