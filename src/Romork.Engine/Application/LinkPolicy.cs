using System.Net;
using Romork.Engine.Net;

namespace Romork.Engine.Application;

/// <summary>What becomes of a link the game asks the system to open.</summary>
/// <param name="Allowed">Whether the link may be opened.</param>
/// <param name="Target">The address handed to the system; null when refused.</param>
/// <param name="Reason">Why, in words for the log and the report.</param>
public sealed record LinkDecision(bool Allowed, string? Target, string Reason);

/// <summary>
/// The allow-list for links opened in the system: http, https and store (market) links only, so a
/// link from a server can never start a program, read a file or run script.
/// </summary>
public static class LinkPolicy
{
    private const string MarketPrefix = "market://";

    /// <summary>Longest link handed to the system, in characters; store and web links are far shorter.</summary>
    public const int MaxLength = 4096;

    /// <summary>Whether the link may be opened and what the system is handed, with the reason either way.</summary>
    /// <param name="link">The link as the game asked for it.</param>
    /// <param name="marketAsWeb">True where no store application exists: market links become the store's web pages.</param>
    /// <param name="store">The store's web pages; null refuses market links where they would become web pages.</param>
    public static LinkDecision Decide(string? link, bool marketAsWeb, StoreWebPages? store)
    {
        if (link is { Length: > MaxLength }) return Refused($"the link is {link.Length} characters long, more than the {MaxLength} allowed");
        if (link is not null && link.StartsWith(MarketPrefix, StringComparison.OrdinalIgnoreCase))
            return DecideMarket(link, marketAsWeb, store);
        if (!WebAddress.TryParse(link, out var uri, out var error)) return Refused(error);
        if (uri.UserInfo.Length > 0) return Refused("the link carries a user name or password");
        return new LinkDecision(true, uri.AbsoluteUri, $"{uri.Scheme} link");
    }

    private static LinkDecision DecideMarket(string link, bool marketAsWeb, StoreWebPages? store)
    {
        if (WebAddress.HasBlankOrInvisible(link)) return Refused("the address contains blanks or invisible characters");
        var rest = link[MarketPrefix.Length..];
        var q = rest.IndexOf('?');
        var action = q < 0 ? rest : rest[..q];
        var query = q < 0 ? "" : rest[(q + 1)..];
        var details = action.Equals("details", StringComparison.OrdinalIgnoreCase);
        if (!details && !action.Equals("search", StringComparison.OrdinalIgnoreCase))
            return Refused($"the market link '{action}' is neither details nor search");
        var parameter = details ? "id" : "q";
        var value = QueryValue(query, parameter);
        if (string.IsNullOrEmpty(value)) return Refused($"the market link has no '{parameter}'");
        if (!marketAsWeb) return new LinkDecision(true, link, "market link for the store application");
        if (store is null) return Refused("no store's web pages are known for market links on this platform");
        var target = details ? store.Details(value) : store.Search(value);
        return new LinkDecision(true, target, "market link as the store's web page");
    }

    /// <summary>The decoded value of the first parameter of that name, or null.</summary>
    private static string? QueryValue(string query, string name)
    {
        foreach (var pair in query.Split('&'))
        {
            var eq = pair.IndexOf('=');
            var key = eq < 0 ? pair : pair[..eq];
            if (key == name) return eq < 0 ? "" : WebUtility.UrlDecode(pair[(eq + 1)..]);
        }
        return null;
    }

    private static LinkDecision Refused(string reason) => new(false, null, reason);
}
