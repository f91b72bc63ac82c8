using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Ads;
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Game.Play;
using Romork.Game.Product;
using Romork.Game.Scenes;

namespace Romork.Cli;

/// <summary>What a monkey run did, and every rule it saw broken.</summary>
public sealed record MonkeyResult(int Events, int Frames, int SceneLoads, IReadOnlyList<string> Failures);

/// <summary>
/// Random taps, drags, holds, keys and typed text over every scene, many of them aimed at what the scene shows
/// (its GUI buttons and pictures) so that the run gets past the first page. After every frame: no
/// exception in the log, and the time scale at 1 unless the pause menu shows; at the end of each
/// scene's share, no NaN or infinity anywhere in the report.
/// </summary>
public static class Monkey
{
    /// <summary>Nothing is asked of the network: the probe's port is closed, and there is no promotion server.</summary>
    private static readonly AppSettings Offline = RomorkProduct.App with { ProbeUrl = "http://127.0.0.1:9/", ProbeTimeout = TimeSpan.FromMilliseconds(200) };

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>What the text fields get: letters of the game's languages, digits, blanks, controls, a zero-width blank and both halves of an emoji.</summary>
    private const string Typed = "aZ09 ğüşıöçĞÜŞİÖÇжЖ\n\t\b\0\u200B\uD83D\uDE9A,;\"'\\";

    public static IReadOnlyList<string> Scenes()
    {
        using var host = NewHost(1);
        return host.Engine.Scenes.Registered.ToList();
    }

    /// <summary><paramref name="events"/> events shared out over the scenes, each scene in a fresh game.</summary>
    public static MonkeyResult Run(int seed, int events, IReadOnlyList<string>? scenes = null)
    {
        scenes ??= Scenes();
        var failures = new List<string>();
        int frames = 0, loads = 0;
        for (var i = 0; i < scenes.Count; i++)
        {
            var share = events / scenes.Count + (i < events % scenes.Count ? 1 : 0);
            using var host = NewHost(seed);
            host.Load(scenes[i]);
            var where = $"seed {seed}, start {scenes[i]}";
            if (Wander(host, new Random(SeedOf(seed, scenes[i])), share, where, failures)) CheckReport(host, where, failures);
            frames += host.Engine.Time.FrameCount;
            loads += host.Engine.Scenes.LoadHistory.Count;
        }
        return new MonkeyResult(events, frames, loads, failures);
    }

    /// <summary>The same for a start scene in every process (string hashes are not), so one start can be run again alone.</summary>
    private static int SeedOf(int seed, string scene)
    {
        var hash = seed;
        foreach (var c in scene) hash = unchecked(hash * 31 + c);
        return hash;
    }

    /// <summary>False when a frame broke a rule: the share ends there, as the first fault explains what follows.</summary>
    private static bool Wander(HeadlessHost host, Random random, int events, string where, List<string> failures)
    {
        var recent = new Queue<string>();
        for (var e = 0; e < events; e++)
        {
            recent.Enqueue($"{host.Engine.Time.FrameCount} {host.Engine.Scenes.CurrentName}: {Act(host, random)}");
            if (recent.Count > RecentShown) recent.Dequeue();
            for (var f = random.Next(3); f >= 0; f--)
            {
                host.Step();
                if (CheckFrame(host) is not { } fault) continue;
                failures.Add($"{where}, frame {host.Engine.Time.FrameCount} in {host.Engine.Scenes.CurrentName}: {fault} (last events: {string.Join("; ", recent)})");
                return false;
            }
        }
        return true;
    }

    /// <summary>Events listed with a fault, the latest last.</summary>
    private const int RecentShown = 6;

    private static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, Identity = RomorkProduct.Identity, App = Offline }, GameScenes.Register);
        AdsService.Install(host.Engine, new AdsSettings(), HouseAds.Inventory());
        return host;
    }

    /// <summary>Plans one event from this frame on; says what it was.</summary>
    private static string Act(HeadlessHost host, Random random)
    {
        var frame = host.Engine.Time.FrameCount;
        var input = host.Input;
        switch (random.Next(11))
        {
            case < 5:
                var at = random.Next(5) < 3 ? Target(host, random) : AnyPoint(host, random);
                input.Tap(frame, at);
                return $"tap {at.X:0},{at.Y:0}";
            case 5:
                var held = Target(host, random);
                var frames = random.Next(1, 90);
                input.Hold(frame, held, frames);
                return $"hold {held.X:0},{held.Y:0} for {frames}";
            case 6:
                var from = Target(host, random);
                var to = AnyPoint(host, random);
                var steps = random.Next(2, 40);
                input.Drag(frame, Enumerable.Range(0, steps).Select(s => Vector2.Lerp(from, to, s / (steps - 1f))).ToList());
                return $"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}";
            case 7:
                var typed = new string(Enumerable.Range(0, random.Next(1, 12)).Select(_ => Typed[random.Next(Typed.Length)]).ToArray());
                input.Text(frame, typed);
                return $"text of {typed.Length}";
            default:
                var key = Keys[random.Next(Keys.Length)];
                var length = random.Next(1, 60);
                input.Key(frame, key, true);
                input.Key(frame + length, key, false);
                return $"key {key} for {length}";
        }
    }

    private static Vector2 AnyPoint(HeadlessHost host, Random random) =>
        new(random.NextSingle() * host.Engine.Screen.Width, random.NextSingle() * host.Engine.Screen.Height);

    /// <summary>
    /// The centre of a GUI button of the last pass (half the time when there are any: they are the
    /// menus that stand over a scene), else of a shown picture, else anywhere.
    /// </summary>
    private static Vector2 Target(HeadlessHost host, Random random)
    {
        var engine = host.Engine;
        var buttons = engine.Gui.LastPass
            .Where(c => c.Kind is GuiDrawKind.Button or GuiDrawKind.GridButton or GuiDrawKind.TextField)
            .Select(c => c.Corners.Aggregate(Vector2.Zero, (sum, p) => sum + p) / 4f)
            .Select(centre => new Vector2(centre.X, engine.Screen.Height - centre.Y))
            .ToList();
        if (buttons.Count > 0 && random.Next(2) == 0) return buttons[random.Next(buttons.Count)];
        var pictures = ScreenElements.TextureElementsInDrawOrder(engine.Scenes.Current).Select(e => e.ScreenRect.Center).ToList();
        return pictures.Count == 0 ? AnyPoint(host, random) : pictures[random.Next(pictures.Count)];
    }

    /// <summary>The rule the frame broke, or null.</summary>
    private static string? CheckFrame(HeadlessHost host)
    {
        var engine = host.Engine;
        if (engine.Log.Exceptions.Count > 0) return engine.Log.Exceptions[0];
        if (engine.Time.TimeScale != 1f && !PauseMenuShows(engine)) return $"the time scale is {engine.Time.TimeScale} outside the pause menu";
        return null;
    }

    private static bool PauseMenuShows(GameEngine engine) =>
        ScreenElements.All<pausemenu>(engine.Scenes.Current).Any(p => p.IsPaused);

    private static void CheckReport(HeadlessHost host, string where, List<string> failures)
    {
        var at = $"{where}, frame {host.Engine.Time.FrameCount} in {host.Engine.Scenes.CurrentName}";
        JsonObject report;
        try
        {
            report = host.Report();
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            failures.Add($"{at}: the report cannot be built: {ex.Message}");
            return;
        }
        if (FirstNonFinite(report, "") is { } path) failures.Add($"{at}: the report holds a value that is not a finite number at {path}");
    }

    private static string? FirstNonFinite(JsonNode? node, string path)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, child) in o)
                    if (FirstNonFinite(child, $"{path}.{key}") is { } found) return found;
                return null;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                    if (FirstNonFinite(a[i], $"{path}[{i}]") is { } found) return found;
                return null;
            case JsonValue v:
                if (v.TryGetValue<double>(out var d) && !double.IsFinite(d)) return path;
                if (v.TryGetValue<float>(out var f) && !float.IsFinite(f)) return path;
                return null;
            default:
                return null;
        }
    }
}
