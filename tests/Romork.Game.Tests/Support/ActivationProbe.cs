using Romork.Engine.Core;

namespace Romork.Game.Tests.Support;

/// <summary>Notes, when its object is switched on, whether a scene load had already been asked for.</summary>
internal sealed class ActivationProbe : Behaviour
{
    public bool Activated;
    public string? PendingLoadWhenActivated;

    protected override void OnEnable()
    {
        Activated = true;
        PendingLoadWhenActivated = Scenes.PendingLoad;
    }
}
