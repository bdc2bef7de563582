using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Text;

namespace Orbweld_Engine;

/// <summary>
/// The online leaderboard service's addresses, over HTTP with a time-out of a few seconds. Every
/// call runs off the frame loop; an answer that is not what the service sends counts as a failure.
/// </summary>
public sealed class LeaderboardClient : IDisposable
{
    /// <summary>How long the game waits for an answer before it plays on the local boards.</summary>
    public static readonly TimeSpan DefaultTimeOut = TimeSpan.FromSeconds(4);

    private readonly HttpClient http;

    public LeaderboardClient(Uri server, HttpMessageHandler? handler = null, TimeSpan? timeOut = null)
    {
        TimeOut = timeOut ?? DefaultTimeOut;
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = server;
        http.Timeout = TimeOut;
    }

    public TimeSpan TimeOut { get; }

    /// <summary>An absolute http or https address; nothing else is ever reached.</summary>
    public static bool TryParseServer(string text, out Uri address)
    {
        address = null!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed) || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
            return false;
        address = parsed;
        return true;
    }

    public async Task<Guid> RegisterAsync(byte[] publicKey, CancellationToken cancel)
    {
        using var answer = await http.PostAsJsonAsync("v1/installs", new { publicKey = Convert.ToBase64String(publicKey) }, cancel);
        answer.EnsureSuccessStatusCode();
        var registered = await answer.Content.ReadFromJsonAsync<ServiceRegistration>(cancel);
        return registered?.InstallId is { } id && id != Guid.Empty ? id : throw new InvalidDataException("the service answered a registration without an id");
    }

    /// <summary>The status of the answer: OK, or the service's refusal (an unknown install is Unauthorized).</summary>
    public async Task<HttpStatusCode> SubmitAsync(Guid installId, string board, long value, int shots, long sequence, string name, byte[] signature, CancellationToken cancel)
    {
        var body = new { board, value, shots, sequence, name, signature = Convert.ToBase64String(signature) };
        using var answer = await http.PostAsJsonAsync($"v1/installs/{installId:D}/scores", body, cancel);
        return answer.StatusCode;
    }

    public const string LEVEL_RUN = "level";
    public const string ENDLESS_RUN = "endless";

    /// <summary>A score with its run log, which the service queues for its check: Accepted, or the service's refusal.</summary>
    public async Task<HttpStatusCode> SubmitRunAsync(Guid installId, int level, long value, long sequence, string name, byte[] runLog, byte[] signature, CancellationToken cancel)
    {
        var body = new { kind = RunKind(level), level, value, sequence, name, runLog = Convert.ToBase64String(runLog), signature = Convert.ToBase64String(signature) };
        using var answer = await http.PostAsJsonAsync($"v1/installs/{installId:D}/runs", body, cancel);
        return answer.StatusCode;
    }

    public static string RunKind(int level) => level > 0 ? LEVEL_RUN : ENDLESS_RUN;

    /// <summary>The install's row with its rank, or null when it has none on the board.</summary>
    public async Task<LeaderboardEntry?> RowOfAsync(string board, Guid installId, CancellationToken cancel)
    {
        using var answer = await http.GetAsync($"v1/boards/{Uri.EscapeDataString(board)}/installs/{installId:D}", cancel);
        if (answer.StatusCode == HttpStatusCode.NotFound)
            return null;
        answer.EnsureSuccessStatusCode();
        var row = await answer.Content.ReadFromJsonAsync<ServiceRow>(cancel) ?? throw new InvalidDataException("empty row");
        return row.ToEntry();
    }

    public async Task<IReadOnlyList<LeaderboardEntry>> TopAsync(string board, int count, CancellationToken cancel)
    {
        string address = string.Create(CultureInfo.InvariantCulture, $"v1/boards/{Uri.EscapeDataString(board)}?offset=0&limit={count}");
        var page = await http.GetFromJsonAsync<ServicePage>(address, cancel) ?? throw new InvalidDataException("empty page");
        return (page.Rows ?? throw new InvalidDataException("a page without rows")).Select(r => r.ToEntry()).ToList();
    }

    public void Dispose() => http.Dispose();
}
