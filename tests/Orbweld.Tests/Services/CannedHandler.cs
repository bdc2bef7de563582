using System.Net;

namespace Orbweld.Tests.Services;

/// <summary>A service that is not there: every request gets the same canned answer, a delay, or a failure, without any network.</summary>
public sealed class CannedHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public int Requests { get; private set; }

    public static CannedHandler Garbage() => new((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>hello</html>") }));

    public static CannedHandler Down() => new((_, _) => throw new HttpRequestException("Connection refused (127.0.0.1:9)"));

    public static CannedHandler Slow() => new(async (_, cancel) =>
    {
        await Task.Delay(TimeSpan.FromSeconds(30), cancel);
        return new HttpResponseMessage(HttpStatusCode.OK);
    });

    /// <summary>A registration that works and rows that come back in the wrong shape.</summary>
    public static CannedHandler BadRows() => new((request, _) => Task.FromResult(request.Method == HttpMethod.Post
        ? new HttpResponseMessage(request.RequestUri!.AbsolutePath.EndsWith("/installs", StringComparison.Ordinal) ? HttpStatusCode.Created : HttpStatusCode.OK)
        {
            Content = new StringContent("{\"installId\":\"6c5b2f4e-8a0e-4f59-9d7c-1f6c6b3a2e10\"}", System.Text.Encoding.UTF8, "application/json"),
        }
        : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{\"rank\":-4,\"value\":1}", System.Text.Encoding.UTF8, "application/json") }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return answer(request, cancellationToken);
    }
}
