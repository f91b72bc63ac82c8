using Romork.Engine.Audio;
using Romork.Engine.Core;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;

namespace Romork.Game.Sound;

/// <summary>
/// On the truck: its engine note follows the revs and the throttle, a clunk marks every gear change,
/// air hisses out when the brake or the handbrake lets go, the beeper sounds while it reverses, the
/// tyres squeal as they slide sideways and the fifth wheel clanks when a trailer couples. All of it
/// belongs to the world: silent while the game is paused, gone with the scene.
/// </summary>
public class TruckSounds : Behaviour
{
    /// <summary>Speed, m/s, above which a truck in reverse counts as moving.</summary>
    public const float BeeperSpeed = 0.2f;

    /// <summary>Sideways slip of the worst tyre, m/s, where the squeal starts and where it is full.</summary>
    public const float SquealStart = 0.5f;
    public const float SquealFull = 2f;

    /// <summary>A pedal counts as applied above this and as released again below <see cref="ReleasedAt"/>.</summary>
    public const float AppliedAt = 0.3f;
    public const float ReleasedAt = 0.05f;

    /// <summary>Share of the throttle that counts as load while the clutch does not hold.</summary>
    public const float FreeRevLoad = 0.6f;

    public const float ClunkGain = 0.5f;
    public const float BrakeHissGain = 0.35f;
    public const float HandbrakeHissGain = 0.6f;
    public const float ClankGain = 0.8f;

    private readonly EngineNote _note = new();
    private readonly TyreSqueal _squeal = new();
    private readonly ReverseBeeper _beeper = new();
    private CarController? _car;
    private int _gear;
    private bool _braking, _handbraking, _coupled;

    protected override void OnEnable()
    {
        Engine.Audio.Add(_note);
        Engine.Audio.Add(_squeal);
        Engine.Audio.Add(_beeper);
    }

    protected override void OnDisable() => RemoveVoices();

    protected override void OnDestroy() => RemoveVoices();

    protected override void OnStart()
    {
        _car = GetComponent<CarController>();
        _gear = _car?.drivetrain?.Gear ?? Gearbox.Neutral;
        _coupled = _car?.trailer is not null;
        Follow();
    }

    protected override void OnUpdate()
    {
        // Paused, nothing changes; what was heard goes on from there once the game does.
        if (Time.TimeScale > 0f) Follow();
    }

    private void Follow()
    {
        if (_car?.drivetrain is not { } drive) return;
        var engine = drive.engine;
        _note.Rpm = engine.Running ? Math.Max(drive.Rpm, engine.idleRpm) : drive.Rpm;
        // Revving free (neutral, a slipping clutch) the engine works less hard than pulling the rig.
        _note.Load = _car.AppliedThrottle * (drive.ClutchLocked ? 1f : FreeRevLoad);
        _note.Level = engine.Running ? 1f : 0f;

        if (drive.Gear != _gear)
        {
            _gear = drive.Gear;
            Engine.Audio.Play(SoundBank.GearClunk, ClunkGain);
        }
        if (Released(ref _braking, _car.brakeInput)) Engine.Audio.Play(SoundBank.AirHiss, BrakeHissGain);
        if (Released(ref _handbraking, _car.handbrakeInput)) Engine.Audio.Play(SoundBank.AirHiss, HandbrakeHissGain);

        _beeper.On = drive.Gear == Gearbox.Reverse && MathF.Abs(drive.BodySpeed) > BeeperSpeed;
        _squeal.Amount = SquealFor(Math.Max(WorstSlide(_car.Chassis), _car.trailer is { } t ? WorstSlide(t.Chassis) : 0f));

        var coupled = _car.trailer is not null;
        if (coupled && !_coupled) Engine.Audio.Play(SoundBank.CouplingClank, ClankGain);
        _coupled = coupled;
    }

    /// <summary>Squeal, 0 to 1, for the worst tyre's sideways slide in m/s.</summary>
    public static float SquealFor(float slide) => Math.Clamp((slide - SquealStart) / (SquealFull - SquealStart), 0f, 1f);

    /// <summary>Whether the pedal was let go this frame, after being applied.</summary>
    private static bool Released(ref bool applied, float pedal)
    {
        if (pedal > AppliedAt) applied = true;
        else if (applied && pedal < ReleasedAt)
        {
            applied = false;
            return true;
        }
        return false;
    }

    private static float WorstSlide(Chassis chassis)
    {
        var worst = 0f;
        var wheels = chassis.Wheels;
        for (var i = 0; i < wheels.Count; i++)
            if (wheels[i] is { Physics.IsGrounded: true } w) worst = MathF.Max(worst, MathF.Abs(w.Physics.GroundHit.SidewaysSlip));
        return worst;
    }

    private void RemoveVoices()
    {
        Engine.Audio.Remove(_note);
        Engine.Audio.Remove(_squeal);
        Engine.Audio.Remove(_beeper);
    }
}
