using Romork.Engine.Application;

namespace Romork.Engine.Tests.Support;

/// <summary>A product's facts as the executable passes them, for tests of the mechanisms that take them.</summary>
internal static class TestProduct
{
    public static readonly AppIdentity Identity = new("romork", "Romork");

    public static readonly StoreWebPages Store = new("play.google.com", "/store/apps/details", "/store/search");
}
