namespace Romork.Engine.Application;

/// <summary>
/// Where a store keeps the web pages of its apps and its search, so that a market link can open in a
/// browser on a machine without the store application.
/// </summary>
/// <param name="Host">The store's web host name.</param>
/// <param name="DetailsPath">Path of an app's page, which takes the app in the "id" parameter.</param>
/// <param name="SearchPath">Path of a search, which takes the words in the "q" parameter.</param>
public sealed record StoreWebPages(string Host, string DetailsPath, string SearchPath)
{
    /// <summary>The web page of one app of the store.</summary>
    public string Details(string id) => Page(DetailsPath, "id", id);

    /// <summary>The web page of a search of the store.</summary>
    public string Search(string words) => Page(SearchPath, "q", words);

    private string Page(string path, string parameter, string value) => $"https://{Host}{path}?{parameter}={Uri.EscapeDataString(value)}";
}
