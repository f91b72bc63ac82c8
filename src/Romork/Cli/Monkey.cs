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
using Romork.Game.Scenes;

namespace Romork.Cli;

/// <summary>What a monkey run did, and every rule it saw broken.</summary>
public sealed record MonkeyResult(int Events, int Frames, int SceneLoads, IReadOnlyList<string> Failures);

/// <summary>
/// Random taps, drags, holds and keys over every scene, half of them aimed at what the scene shows
/// (its pictures and GUI buttons) so that the run gets past the first page. After every frame: no
/// exception in the log, and the time scale at 1 unless the pause menu shows; at the end of each
/// scene's share, no NaN or infinity anywhere in the report.
/// </summary>
public static class Monkey
{
    /// <summary>Nothing is asked of the network: the probe's port is closed, and there is no promotion server.</summary>
    private static readonly AppSettings Offline = new() { ProbeUrl = "http://127.0.0.1:9/", ProbeTimeout = TimeSpan.FromMilliseconds(200) };

    private static readonly Key[] Keys = Enum.GetValues<Key>();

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
            if (Wander(host, new Random(HashCode.Combine(seed, i)), share, where, failures)) CheckReport(host, where, failures);
            frames += host.Engine.Time.FrameCount;
            loads += host.Engine.Scenes.LoadHistory.Count;
        }
        return new MonkeyResult(events, frames, loads, failures);
    }

    /// <summary>False when a frame broke a rule: the share ends there, as the first fault explains what follows.</summary>
    private static bool Wander(HeadlessHost host, Random random, int events, string where, List<string> failures)
    {
        for (var e = 0; e < events; e++)
        {
            Act(host, random);
            for (var f = random.Next(3); f >= 0; f--)
            {
                host.Step();
                if (!CheckFrame(host, where, failures)) return false;
            }
        }
        return true;
    }

    private static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, App = Offline }, GameScenes.Register);
        AdsService.Install(host.Engine, new AdsSettings());
        return host;
    }

    private static void Act(HeadlessHost host, Random random)
    {
        var frame = host.Engine.Time.FrameCount;
        var input = host.Input;
        switch (random.Next(10))
        {
            case < 3:
                input.Tap(frame, Target(host, random));
                break;
            case < 5:
                input.Tap(frame, AnyPoint(host, random));
                break;
            case 5:
                input.Hold(frame, Target(host, random), random.Next(1, 90));
                break;
            case 6:
                var from = Target(host, random);
                var to = AnyPoint(host, random);
                var steps = random.Next(2, 40);
                input.Drag(frame, Enumerable.Range(0, steps).Select(s => Vector2.Lerp(from, to, s / (steps - 1f))).ToList());
                break;
            default:
                var key = Keys[random.Next(Keys.Length)];
                input.Key(frame, key, true);
                input.Key(frame + random.Next(1, 60), key, false);
                break;
        }
    }

    private static Vector2 AnyPoint(HeadlessHost host, Random random) =>
        new(random.NextSingle() * host.Engine.Screen.Width, random.NextSingle() * host.Engine.Screen.Height);

    /// <summary>The centre of a shown picture or of a GUI button of the last pass, else anywhere.</summary>
    private static Vector2 Target(HeadlessHost host, Random random)
    {
        var engine = host.Engine;
        var targets = ScreenElements.TextureElementsInDrawOrder(engine.Scenes.Current).Select(e => e.ScreenRect.Center).ToList();
        foreach (var c in engine.Gui.LastPass)
        {
            if (c.Kind is not (GuiDrawKind.Button or GuiDrawKind.GridButton or GuiDrawKind.TextField)) continue;
            var centre = c.Corners.Aggregate(Vector2.Zero, (sum, p) => sum + p) / 4f;
            targets.Add(new Vector2(centre.X, engine.Screen.Height - centre.Y));
        }
        return targets.Count == 0 ? AnyPoint(host, random) : targets[random.Next(targets.Count)];
    }

    private static bool CheckFrame(HeadlessHost host, string where, List<string> failures)
    {
        var engine = host.Engine;
        var at = $"{where}, frame {engine.Time.FrameCount} in {engine.Scenes.CurrentName}";
        if (engine.Log.Exceptions.Count > 0)
        {
            failures.Add($"{at}: {engine.Log.Exceptions[0]}");
            return false;
        }
        if (engine.Time.TimeScale != 1f && !PauseMenuShows(engine))
        {
            failures.Add($"{at}: the time scale is {engine.Time.TimeScale} outside the pause menu");
            return false;
        }
        return true;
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
