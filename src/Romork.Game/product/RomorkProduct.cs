using Romork.Engine.Application;
using Romork.Engine.Core;

namespace Romork.Game.Product;

/// <summary>
/// The facts of this game that the engine is told instead of knowing: its names, the store it is sold
/// in, the site that tells whether the internet is reachable. The executable hands them to its hosts;
/// the settings file can point the store and the probe elsewhere.
/// </summary>
public static class RomorkProduct
{
    public static readonly AppIdentity Identity = new("romork", "Romork");

    /// <summary>The store's web pages, where market links go on a desktop.</summary>
    public static readonly StoreWebPages StoreWeb = new("play.google.com", "/store/apps/details", "/store/search");

    public const string ProbeUrl = "http://example.com/";

    /// <summary>The application services' settings before the settings file changes any.</summary>
    public static readonly AppSettings App = new() { StoreWeb = StoreWeb, ProbeUrl = ProbeUrl };

    /// <summary>The store pages the game opens: those of the engine's settings when it has any, else the product's own.</summary>
    public static StoreWebPages StorePages(GameEngine engine) => engine.Application.Settings.StoreWeb ?? StoreWeb;
}
