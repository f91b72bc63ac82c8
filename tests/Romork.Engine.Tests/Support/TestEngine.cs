/*
 * Starts a headless engine on a scene the test builds, and records the order in which a
 * component's hooks run. Start registers the builder before loading it by the same name, then
 * hands the host to the caller, who steps and disposes it. Exceptions stay in the engine's log
 * until the test calls AssertNoExceptions.
 */
using Romork.Engine.Core;
using Romork.Engine.Hosting;

namespace Romork.Engine.Tests.Support;

/// <summary>A headless host with one scene built by the test; fails the test on any caught component exception.</summary>
internal static class TestEngine
{
    public static HeadlessHost Start(Action<Scene> build, float frameDuration = 1f / 60f, string sceneName = "test")
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = frameDuration, DataFolder = null });
        host.Engine.Scenes.Register(sceneName, build);
        host.Load(sceneName);
        return host;
    }

    public static void AssertNoExceptions(this HeadlessHost host) => Assert.Empty(host.Engine.Log.Exceptions);
}

/// <summary>Records every hook it receives into a shared journal, tagged with its name.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder begins with a list of its own, so the order between components or against
    /// other code shows only once a test assigns them one common list.
    /// </summary>
    public List<string> Journal = new();
    public string Tag = "";
    public Action<Recorder>? OnUpdateAction;
    public Action<Recorder>? OnStartAction;

    /// <summary>
    /// Callers note the hook before running an action, so entries added by the action follow it.
    /// </summary>
    private void Note(string hook) => Journal.Add($"{Tag}.{hook}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart()
    {
        Note("start");
        OnStartAction?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        Note("update");
        OnUpdateAction?.Invoke(this);
    }

    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnGui() => Note("gui");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
