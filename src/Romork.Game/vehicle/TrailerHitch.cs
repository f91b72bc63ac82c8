using System.Numerics;
using Romork.Engine.Core;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Vehicle;

/// <summary>
/// On the truck: couples the waiting <see cref="trailer"/> once the fifth wheel has come under its king pin.
/// The joint keeps the offset it finds, so the reach is kept small.
/// </summary>
public class TrailerHitch : Behaviour
{
    public Trailer? trailer;

    /// <summary>The fifth wheel in the truck's local space.</summary>
    public Vector3 fifthWheel;

    /// <summary>Ground-plane distance, m, between fifth wheel and king pin within which the two couple.</summary>
    public float reach = 0.3f;

    /// <summary>Height difference, m, within which the two couple.</summary>
    public float heightReach = 0.5f;

    /// <summary>Switched on once the two couple: a pick-up's goal, which only a coupled truck may reach.</summary>
    public SceneObject? goal;

    private CarController? tractor;

    protected override void OnStart() => tractor = GetComponent<CarController>();

    protected override void OnPhysicsStep()
    {
        if (trailer is null || trailer.Tractor is not null || tractor is not { trailer: null }) return;
        var hitch = Transform.TransformPoint(fifthWheel);
        var pin = trailer.Transform.TransformPoint(trailer.kingpin);
        var across = new Vector2(hitch.X - pin.X, hitch.Z - pin.Z).Length();
        if (across > reach || MathF.Abs(hitch.Y - pin.Y) > heightReach) return;
        VehicleFactory.Couple(tractor, trailer);
        goal?.SetActive(true);
    }
}
