using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;

namespace Romork.Game.Tests.Support;

/// <summary>
/// Drives a level's truck along the level file's solution path the way a player does: fingers on the
/// pedal and gear buttons and one finger circling the steering wheel, fed as touches. It steers the
/// rear axle onto the path by pure pursuit, keeps a walking-to-jogging pace, stops to change between
/// forward and reverse, and waits at a barrier gate until the arm will stay up while the rig passes.
/// </summary>
internal sealed class Autopilot : IInputSource
{
    /// <summary>Pursuit distance ahead of the rear axle on the path, m.</summary>
    private const float LookAhead = 5.5f;

    /// <summary>Pursuit distance behind the trailer's axles while backing it, m.</summary>
    private const float BackingLookAhead = 7f;

    private const float CruiseSpeed = 6f;
    private const float CurveSpeed = 3.2f;
    private const float ReverseSpeed = 2.6f;
    private const float BackingSpeed = 1.8f;

    /// <summary>Planned deceleration, m/s²: gentle enough for a loose load.</summary>
    private const float Deceleration = 1.2f;

    /// <summary>Turns the wheel finger at most this much per frame, degrees.</summary>
    private const float FingerStep = 12f;

    /// <summary>From the truck's front bumper back to the trailer's tail, with a margin, m.</summary>
    private const float RigLength = 18f;

    private const float TruckLength = 8f;

    /// <summary>From the rear axle to the front bumper and to the tail, m.</summary>
    private const float FrontOverhang = 5.2f;
    private const float RearOverhang = 1f;

    /// <summary>Where the front waits before a closed gate, m.</summary>
    private const float WaitDistance = 4f;

    private const int WheelFinger = 10;
    private const int ThrottleFinger = 11;
    private const int BrakeFinger = 12;
    private const int GearFinger = 13;

    private readonly GameEngine _engine;
    private readonly LevelDefinition _level;
    private readonly List<PathLeg> _legs = [];
    private readonly List<Gate> _gates = [];
    private readonly HashSet<Gate> _committed = [];

    private int _leg;
    private int _nearest;
    private float _time;
    private float _fingerAngle;
    private bool _wheelHeld;
    private readonly HashSet<int> _down = [];
    private bool _gearTapped;

    public Autopilot(GameEngine engine, LevelDefinition level)
    {
        _engine = engine;
        _level = level;
        var start = level.Truck.Position + level.Truck.Forward * RigGeometry.TruckRearAxle;
        var points = new List<Vector2> { start };
        var reverse = level.Solution[0].Reverse;
        foreach (var w in level.Solution)
        {
            if (w.Reverse != reverse)
            {
                _legs.Add(new PathLeg([.. points], reverse));
                points = [points[^1]];
                reverse = w.Reverse;
            }
            points.Add(w.Position);
        }
        _legs.Add(new PathLeg([.. points], reverse));
        foreach (var b in level.Barriers) _gates.Add(new Gate(b));
    }

    /// <summary>Whether the trailer's backing is steered; off, the wheel stays straight while the rig backs.</summary>
    public bool SteerWhileBacking { get; init; } = true;

    /// <summary>The latest hitch angle, degrees, truck from trailer, positive to the left; 0 without a trailer.</summary>
    public float HitchDegrees { get; private set; }

    /// <summary>What the autopilot was doing when it last fed input, for failure messages.</summary>
    public string Status { get; private set; } = "not started";

    public void Feed(int frame, IInputSink sink)
    {
        var scene = _engine.Scenes.Current;
        var truck = scene.Find(LevelVehicles.TruckName)?.GetComponent<MobileCarController>();
        var wheel = scene.Objects.Select(o => o.GetComponent<kontrolmobile>()).FirstOrDefault(k => k is not null);
        if (truck is null || wheel is null || LevelManager.gameEnded || truck.throttleButton?.texture is not { IsActiveAndEnabled: true })
        {
            LiftAll(sink);
            return;
        }
        var dt = _engine.Time.DeltaTime;
        _time += dt;

        var rearAxle = Flat(truck.Transform.TransformPoint(new Vector3(0f, 0f, truck.RearAxle!.leftWheel!.Transform.LocalPosition.Z)));
        var forward = Vector2.Normalize(Flat(truck.Transform.Forward));
        var speed = truck.Drivetrain.BodySpeed;
        var leg = _legs[_leg];
        var sign = leg.Reverse ? -1f : 1f;
        var travelSpeed = speed * sign;
        var rig = truck.trailer is { } hitched ? new Hitch(truck, hitched) : null;
        HitchDegrees = rig?.Angle * GameMath.Rad2Deg ?? 0f;
        // Backing, the path is the trailer's axles'.
        Vector2 Tracked() => leg.Reverse && rig is not null ? rig.Axle : rearAxle;

        var (nearest, remaining) = leg.Progress(Tracked(), ref _nearest);
        var last = _leg == _legs.Count - 1;
        if (!last && remaining < 0.6f && MathF.Abs(speed) < 0.3f)
        {
            _leg++;
            _nearest = 0;
            leg = _legs[_leg];
            sign = leg.Reverse ? -1f : 1f;
            travelSpeed = speed * sign;
            (nearest, remaining) = leg.Progress(Tracked(), ref _nearest);
        }

        var backing = leg.Reverse && rig is not null;
        float steerDegrees;
        if (backing)
        {
            // The trailer's axles pursue the path; the truck steers to hold the hitch angle that takes.
            var target = leg.PointAhead(nearest, BackingLookAhead, extendBeyondEnd: last);
            var wanted = HitchControl.DesiredHitch(rig!.Axle, rig.Forward, target, rig.Length);
            var left = HitchControl.Steer(rig.Angle, wanted, truck.Wheelbase, rig.Length, rig.CouplingAhead);
            steerDegrees = SteerWhileBacking ? -left * GameMath.Rad2Deg : 0f;
        }
        else
        {
            // The circle through the rear axle, tangent to the body, through the pursuit point.
            var target = leg.PointAhead(nearest, LookAhead, extendBeyondEnd: last);
            var toTarget = target - rearAxle;
            var right = new Vector2(forward.Y, -forward.X);
            var curvature = 2f * Vector2.Dot(toTarget, right) / MathF.Max(toTarget.LengthSquared(), 1f);
            steerDegrees = MathF.Atan(curvature * truck.Wheelbase) * GameMath.Rad2Deg;
        }
        var lockDegrees = truck.SteeringAxle!.maxSteeringAngle;
        var steering = Math.Clamp(steerDegrees / lockDegrees, -1f, 1f);

        // Pace: slower in turns, and stopping at the end of a leg and before a gate that is closing.
        var pace = backing ? BackingSpeed : leg.Reverse ? ReverseSpeed : float.Lerp(CruiseSpeed, CurveSpeed, MathF.Min(1f, MathF.Abs(steering) * 2.5f));
        var gateStop = GateStop(rearAxle, forward, travelSpeed, pace, leg.Reverse, truck.trailer is not null);
        if (!last) pace = MathF.Min(pace, StoppingSpeed(remaining - 0.3f));
        if (gateStop is { } d) pace = MathF.Min(pace, StoppingSpeed(d));

        var wantGear = leg.Reverse ? Gearbox.Reverse : Gearbox.First;
        var gear = truck.Drivetrain.Gear;
        var inGear = leg.Reverse ? gear == Gearbox.Reverse : gear >= Gearbox.First;
        bool throttle = false, brake = false;
        int? tap = null;
        if (!inGear)
        {
            brake = true;
            if (MathF.Abs(speed) < 0.3f && !truck.Drivetrain.gearbox.Shifting)
                tap = gear < wantGear ? 0 : 1;
        }
        else if (pace < 0.05f)
        {
            brake = true;
        }
        else
        {
            throttle = travelSpeed < pace - 0.25f;
            brake = travelSpeed > pace + 0.6f || travelSpeed < -0.2f;
            if (brake) throttle = false;
        }
        Status = $"t {_time:0.0} s, leg {_leg + 1}/{_legs.Count}{(leg.Reverse ? " reversing" : "")}, {remaining:0.0} m left, " +
            $"speed {speed:0.0} m/s, gear {gear}, axle at {rearAxle}, gate stop {gateStop?.ToString("0.0") ?? "none"}";

        Hold(sink, ThrottleFinger, truck.throttleButton.texture, throttle);
        Hold(sink, BrakeFinger, truck.brakeButton?.texture, brake);
        TapGear(sink, tap is null ? null : tap == 0 ? truck.gearUpButton?.texture : truck.gearDownButton?.texture);
        Steer(sink, wheel, -steering * 500f);
    }

    private static float StoppingSpeed(float distance) => distance <= 0f ? 0f : MathF.Sqrt(2f * Deceleration * distance);

    /// <summary>
    /// Distance to stop short of the next gate, or null to go on: the rig drives through when the arm
    /// will be up from the moment the front reaches it until the tail is through; otherwise it waits
    /// a few metres before the arm and sets off just before the arm next rises.
    /// </summary>
    private float? GateStop(Vector2 rearAxle, Vector2 forward, float travelSpeed, float pace, bool reverse, bool hitched)
    {
        float? stop = null;
        // The leading end and the length of what has to pass under the arm.
        if (reverse) forward = -forward;
        var front = rearAxle + forward * (reverse ? RearOverhang : FrontOverhang);
        var length = hitched ? RigLength : TruckLength;
        foreach (var gate in _gates)
        {
            var ahead = Vector2.Dot(gate.Position - front, forward);
            var across = MathF.Abs(Vector2.Dot(gate.Position - front, new Vector2(forward.Y, -forward.X)));
            if (ahead < 1f || ahead > 30f || across > 8f || _committed.Contains(gate)) continue;
            var v = MathF.Max(travelSpeed, 0.8f * pace);
            if (gate.StaysOpen(_time + ahead / v, _time + (ahead + length) / v))
            {
                if (ahead < 6f) _committed.Add(gate);
                continue;
            }
            if (ahead <= WaitDistance + 1f && MathF.Abs(travelSpeed) < 0.3f && gate.AboutToRise(_time, reverse ? 1.5f : 1f))
            {
                _committed.Add(gate);
                continue;
            }
            var d = ahead - WaitDistance;
            stop = stop is { } s ? MathF.Min(s, d) : d;
        }
        return stop;
    }

    private void Steer(IInputSink sink, kontrolmobile wheel, float wantedAngle)
    {
        var area = LevelControls.WheelArea(_engine.Screen);
        var centre = area.Center;
        var radius = area.Width * 0.4f;
        if (!_wheelHeld)
        {
            _fingerAngle = 0f;
            _wheelHeld = true;
        }
        else
        {
            // A clockwise circle lowers the wheel's angle by as much.
            var error = wantedAngle - wheel.angle;
            _fingerAngle += Math.Clamp(-error, -FingerStep, FingerStep);
        }
        var a = _fingerAngle * GameMath.Deg2Rad;
        Touch(sink, WheelFinger, centre + radius * new Vector2(MathF.Sin(a), MathF.Cos(a)));
    }

    private void Hold(IInputSink sink, int finger, TextureElement? element, bool down)
    {
        if (down && element is not null) Touch(sink, finger, element.ScreenRect.Center);
        else Lift(sink, finger);
    }

    /// <summary>A tap lands in one frame and lifts in the next, so each press is a new touch.</summary>
    private void TapGear(IInputSink sink, TextureElement? element)
    {
        if (_gearTapped || element is null)
        {
            Lift(sink, GearFinger);
            _gearTapped = false;
            return;
        }
        Touch(sink, GearFinger, element.ScreenRect.Center);
        _gearTapped = true;
    }

    private void Touch(IInputSink sink, int finger, Vector2 at)
    {
        _down.Add(finger);
        sink.Touch(finger, TouchPhase.Moved, at);
    }

    private void Lift(IInputSink sink, int finger)
    {
        if (!_down.Remove(finger)) return;
        sink.Touch(finger, TouchPhase.Ended, Vector2.Zero);
        if (finger == WheelFinger) _wheelHeld = false;
    }

    private void LiftAll(IInputSink sink)
    {
        foreach (var f in _down.ToArray()) Lift(sink, f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The hitched trailer as the backing control sees it.</summary>
    private sealed class Hitch
    {
        public Hitch(MobileCarController truck, Romork.Vehicle.Control.Trailer trailer)
        {
            var wheels = trailer.axles.SelectMany(a => new[] { a.leftWheel, a.rightWheel }).OfType<Engine.Physics.SuspensionWheel>().ToList();
            var axleZ = wheels.Average(w => w.Transform.LocalPosition.Z);
            Axle = Flat(trailer.Transform.TransformPoint(new Vector3(0f, 0f, axleZ)));
            Forward = Vector2.Normalize(Flat(trailer.Transform.Forward));
            Length = trailer.kingpin.Z - axleZ;
            var pin = truck.Transform.InverseTransformPoint(trailer.Transform.TransformPoint(trailer.kingpin));
            CouplingAhead = pin.Z - truck.RearAxle!.leftWheel!.Transform.LocalPosition.Z;
            Angle = HitchControl.Angle(Forward, Vector2.Normalize(Flat(truck.Transform.Forward)));
        }

        /// <summary>Midway along the trailer's axles, on the ground.</summary>
        public Vector2 Axle { get; }

        public Vector2 Forward { get; }

        /// <summary>King pin to the axles, m.</summary>
        public float Length { get; }

        /// <summary>The coupling ahead of the truck's rear axle, m.</summary>
        public float CouplingAhead { get; }

        /// <summary>Truck from trailer, radians, positive to the left.</summary>
        public float Angle { get; }
    }

    /// <summary>A barrier gate whose arm goes up at the level's start and then alternates up and down.</summary>
    private sealed class Gate(BarrierDefinition barrier)
    {
        /// <summary>Seconds after the arm starts up before it clears a cab, and after it starts down that it still does.</summary>
        private const float RiseClear = 0.8f;
        private const float FallClear = 0.7f;

        public Vector2 Position { get; } = barrier.Pose.Position;

        /// <summary>Each phase begins a frame or two after the last one's wait ends.</summary>
        private float Period => barrier.TimeUp + barrier.TimeDown + 2.5f / 60f;

        private float PhaseTime(float t) => t - MathF.Floor(t / Period) * Period;

        public bool StaysOpen(float from, float to)
        {
            var start = MathF.Floor(from / Period) * Period;
            return from >= start + RiseClear && to <= start + barrier.TimeUp + FallClear;
        }

        /// <summary>Whether a waiting rig that needs lead seconds to reach the arm should set off now.</summary>
        public bool AboutToRise(float t, float lead) => PhaseTime(t) >= Period - lead || PhaseTime(t) < 0.2f;
    }
}
