using Romork.Engine.Core;
using Romork.Game.Cameras;

namespace Romork.Game.Cameras;

/// <summary>
/// Gives the chase camera on its object the object of a name as its target when the scene starts,
/// for scenes whose followed object is made by another part of the scene builder, or not at all:
/// without one the camera keeps its pose.
/// </summary>
public sealed class ChaseTargetByName : Behaviour
{
    public string targetName = "";

    protected override void OnStart()
    {
        var chase = GetComponent<SmoothFollow3>();
        if (chase is null || chase.target is not null) return;
        chase.target = Scenes.Current.Find(targetName)?.Transform;
    }
}
