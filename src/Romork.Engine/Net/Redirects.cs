using System.Net;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Net;

/// <summary>
/// Redirects are followed here, not by the HTTP client, so that every hop meets the rules of the
/// first request: http or https, a host, no credentials, no blanks, and the first request's port or
/// the scheme's default, so a server cannot aim the game at another service on some host.
/// </summary>
internal static class Redirects
{
    public const int MaxHops = 5;

    private static bool IsRedirect(HttpResponseMessage response) =>
        response.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>
    /// Sends a GET to <paramref name="first"/> and on through each allowed redirect; the response that is
    /// not a redirect is the caller's. A <paramref name="send"/> that completes at once (the blocking
    /// probe) makes the whole walk complete at once.
    /// </summary>
    public static async ValueTask<HttpResponseMessage> Follow(Uri first, Func<HttpRequestMessage, ValueTask<HttpResponseMessage>> send)
    {
        var target = first;
        for (var hop = 1; ; hop++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, target);
            var response = await send(request).ConfigureAwait(false);
            if (!IsRedirect(response)) return response;
            using (response) target = Next(response, target, first, hop);
        }
    }

    /// <summary>The address of hop number <paramref name="hop"/> (1 for the first redirect); throws <see cref="HttpFault"/> when it breaks a rule.</summary>
    private static Uri Next(HttpResponseMessage response, Uri current, Uri first, int hop)
    {
        if (hop > MaxHops) throw new HttpFault($"the server redirected more than {MaxHops} times");
        if (!response.Headers.NonValidated.TryGetValues("Location", out var values) || values.Count != 1 || string.IsNullOrWhiteSpace(values.ToString()))
            throw new HttpFault($"the server answered {(int)response.StatusCode} without one place to go");
        var location = values.ToString();
        var shown = LogText.Quote(WebAddress.Redact(location));
        Uri next = current;
        if (!Uri.TryCreate(current, location, out var resolved)) throw new HttpFault($"the server redirected to '{shown}', which is not an address");
        var error = WebAddress.HasBlankOrInvisible(location) ? "the address contains blanks or invisible characters"
            : !WebAddress.TryParse(resolved.AbsoluteUri, out next, out var refused) ? refused
            : next.UserInfo.Length > 0 ? "the address carries a user name or password"
            : next.Port != first.Port && !next.IsDefaultPort ? $"port {next.Port} is neither the first request's ({first.Port}) nor the default of {next.Scheme}"
            : "";
        if (error.Length > 0) throw new HttpFault($"the server redirected to '{shown}': {error}");
        return next;
    }
}
