using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Orbweld.Leaderboard;

/// <summary>
/// Behind a reverse proxy the player's address comes in X-Forwarded-For, which anyone can
/// write: it is believed only from the proxies the settings name (Leaderboard:TrustedProxies),
/// and a request that carries it from any other address is refused, so no client can pick the
/// address its allowances are counted on.
/// </summary>
public static class ForwardedHeadersGate
{
    public static void Use(WebApplication app, IReadOnlyList<IPAddress> proxies)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(proxies);
        app.Use(async (context, next) =>
        {
            if (context.Request.Headers.ContainsKey(ForwardedHeadersDefaults.XForwardedForHeaderName)
                && !IsProxy(context.Connection.RemoteIpAddress, proxies))
            {
                context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(ScoreEndpoints.LOG_CATEGORY)
                    .LogWarning("Refused a request with a forwarded address from {Address}, which is not a configured proxy", context.Connection.RemoteIpAddress);
                await Results.Problem(statusCode: StatusCodes.Status400BadRequest,
                    detail: "Forwarded headers are accepted only from the service's configured proxies.").ExecuteAsync(context);
                return;
            }
            await next(context);
        });
        if (proxies.Count == 0)
            return;
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto, ForwardLimit = 1 };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in proxies)
            options.KnownProxies.Add(proxy);
        app.UseForwardedHeaders(options);
    }

    /// <summary>Reads the setting; a value that is not an address stops the start with its name.</summary>
    public static IReadOnlyList<IPAddress> Parse(IEnumerable<string> addresses)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        var parsed = new List<IPAddress>();
        foreach (string text in addresses)
        {
            if (!IPAddress.TryParse(text, out var address))
                throw new LeaderboardSetupException($"Leaderboard:TrustedProxies holds '{text}', which is not an IP address.");
            parsed.Add(address);
        }
        return parsed;
    }

    private static bool IsProxy(IPAddress? address, IReadOnlyList<IPAddress> proxies)
    {
        if (address is null)
            return false;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return proxies.Contains(address);
    }
}
