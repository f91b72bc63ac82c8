using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Game.Effects;

/// <summary>
/// Spins its object about its local axes at a constant speed on scaled time, from a random phase so
/// that objects with the same speed do not turn in step.
/// </summary>
public class Rotate : Behaviour
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 speed;

    protected override void OnStart() => Transform.Rotate(speed * Random.Value());

    protected override void OnUpdate() => Transform.Rotate(speed * Time.DeltaTime);
}
