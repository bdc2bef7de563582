/*
 * Plays one registered install against the score service over HTTP. RegisterAsync creates the key
 * pair, posts the public half and builds the instance from the id in the answer. After that a
 * score goes through Signed, which numbers and signs it, and PostAsync, which sends it under that
 * id; SubmitAsync chains the two. Signed and NextSequence advance the same counter.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;

namespace Orbweld.Leaderboard.Tests;

/// <summary>An install as the game is one: a key of its own, registered, signing each submission with the next sequence number.</summary>
public sealed class TestInstall : IDisposable
{
    private readonly HttpClient client;

    private TestInstall(HttpClient client, ECDsa key, Guid id)
    {
        this.client = client;
        Key = key;
        Id = id;
    }

    public ECDsa Key { get; }

    public Guid Id { get; }

    public long Sequence { get; private set; }

    public static async Task<TestInstall> RegisterAsync(HttpClient client)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var answer = await client.PostAsJsonAsync("/v1/installs", new InstallRegistration(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo())));
        answer.EnsureSuccessStatusCode();
        var registered = await answer.Content.ReadFromJsonAsync<InstallRegistered>();
        return new TestInstall(client, key, registered!.InstallId);
    }

    /// <summary>The next sequence number, as the game takes one for each submission.</summary>
    public long NextSequence() => ++Sequence;

    /// <summary>
    /// The counter moves before the payload is built, so the first submission carries 1, and the
    /// signed bytes and the sent record hold the same number. Passing another key as signer gives a
    /// signature that does not match the registered key.
    /// </summary>
    public ScoreSubmission Signed(string board, long value, string name, int shots = 0, ECDsa? signer = null)
    {
        Sequence++;
        var payload = Orbweld.Rules.ScoreSignature.Payload(Id, board, value, shots, Sequence, name);
        string signature = Convert.ToBase64String((signer ?? Key).SignData(payload, HashAlgorithmName.SHA256));
        return new ScoreSubmission(board, value, shots, Sequence, name, signature);
    }

    /// <summary>
    /// Leaves the counter alone, so posting one submission twice repeats its sequence number.
    /// </summary>
    public Task<HttpResponseMessage> PostAsync(ScoreSubmission submission) =>
        client.PostAsJsonAsync($"/v1/installs/{Id:D}/scores", submission);

    public Task<HttpResponseMessage> SubmitAsync(string board, long value, string name, int shots = 0) =>
        PostAsync(Signed(board, value, name, shots));

    public void Dispose() => Key.Dispose();
}
