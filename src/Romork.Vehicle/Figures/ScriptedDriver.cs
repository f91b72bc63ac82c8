using Romork.Vehicle.Control;

namespace Romork.Vehicle.Figures;

/// <summary>A driver that answers the controller's input call from a script, for test drives.</summary>
public sealed class ScriptedDriver : CarController
{
    /// <summary>Called once per frame; null drives like the base: nothing.</summary>
    public Func<ScriptedDriver, DriverCommand>? script;

    protected override void GetInput(out float throttle, out float brake, out float steering, out float handbrake, out float clutch, out bool startEngine, out int gear)
    {
        if (script is null)
        {
            base.GetInput(out throttle, out brake, out steering, out handbrake, out clutch, out startEngine, out gear);
            return;
        }
        var c = script(this);
        (throttle, brake, steering, handbrake, clutch, startEngine) = (c.Throttle, c.Brake, c.Steering, c.Handbrake, c.Clutch, c.StartEngine);
        gear = c.Gear ?? Drivetrain.Gear;
    }
}
