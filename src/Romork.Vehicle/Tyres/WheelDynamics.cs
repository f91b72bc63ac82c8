namespace Romork.Vehicle.Tyres;

/// <summary>
/// Spin of one wheel and the forces its tyre puts on the ground. Spin and tyre are stepped in
/// sub-steps, because a wheel is light next to its tyre's grip; slip forces are capped at what
/// stops the slip within a sub-step, so they never overshoot. At parking speeds the contact patch
/// also holds like a spring anchored to the ground (up to static friction), which keeps a parked
/// or braked truck from creeping downhill or shaking at rest.
/// </summary>
public sealed class WheelDynamics
{
    /// <summary>Sub-steps per physics step for spin and tyre.</summary>
    public const int Substeps = 8;

    /// <summary>Speed below which slip is measured against this instead of the (near zero) ground speed, m/s.</summary>
    public const float LowSpeed = 0.5f;

    /// <summary>Below this speed the contact-patch anchor starts to hold, fully at standstill, m/s.</summary>
    public const float AnchorSpeed = 1.5f;

    public WheelDynamics(TyreCurve curve, float radius, float inertia)
    {
        if (!(radius > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "Wheel radius must be above 0.");
        if (!(inertia > 0f)) throw new ArgumentOutOfRangeException(nameof(inertia), inertia, "Wheel inertia must be above 0.");
        Curve = curve;
        Radius = radius;
        Inertia = inertia;
    }

    public TyreCurve Curve { get; }
    public float Radius { get; }
    public float Inertia { get; }

    /// <summary>rad/s, positive rolling forwards.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Contact-patch deflection from its anchor, m (forward, right).</summary>
    public float AnchorForward { get; private set; }
    public float AnchorSide { get; private set; }

    /// <summary>Slip ratio of the last step: positive spinning, −1 locked while moving.</summary>
    public float SlipRatio { get; private set; }

    /// <summary>Sideways slip velocity of the last step, m/s.</summary>
    public float SideSlip { get; private set; }

    public float Rpm => AngularVelocity * 30f / MathF.PI;

    /// <summary>Steps the wheel and returns the mean tyre force of the step on the body, N (forward, right).</summary>
    public (float Forward, float Side) Step(in WheelStepInput input)
    {
        var dt = input.Dt;
        var h = dt / Substeps;
        var inertia = Inertia + Math.Max(0f, input.ExtraInertia);
        var r = Radius;
        var brake = Math.Max(0f, input.BrakeTorque);

        if (!(input.Load > 0f) || !(input.MassShare > 0f))
        {
            AnchorForward = AnchorSide = 0f;
            for (var i = 0; i < Substeps; i++) AngularVelocity = Spin(AngularVelocity, input.DriveTorque, brake, inertia, h);
            SlipRatio = 0f;
            SideSlip = 0f;
            return (0f, 0f);
        }

        var load = input.Load;
        var mass = input.MassShare;
        var vy = input.SideVelocity;
        var groundX = input.ForwardVelocity;
        var vx = groundX;
        var anchorK = mass * 0.25f / (dt * dt);
        var anchorDamping = mass * 0.6f / dt;
        var rolling = input.RollingFriction * load * r;
        var dynamicMu = Math.Max(input.ForwardMu, input.SideMu) * Curve.LoadFactor(load);
        var staticMu = Math.Max(input.StaticFriction, dynamicMu);
        var sideStop = mass * Math.Abs(vy) / dt;
        var slipCompliance = r * r / inertia + 1f / mass;
        float sumX = 0f, sumY = 0f, slipRatio = 0f;

        // At parking speeds the patch is anchored to the ground: a spring on how far the ground moved
        // under the tyre since it stopped, and a damper on how fast; the slip curve fades out there.
        var hold = Math.Clamp(1f - Math.Abs(groundX) / AnchorSpeed, 0f, 1f);
        if (hold <= 0f) AnchorForward = AnchorSide = 0f;

        for (var i = 0; i < Substeps; i++)
        {
            var omega = AngularVelocity;
            // A wheel the brake holds is part of the body; a turning one answers within a sub-step.
            var held = omega == 0f && brake > 0f;
            var slipVelocity = omega * r - vx;
            var reference = Math.Max(Math.Abs(vx), LowSpeed);
            slipRatio = slipVelocity / reference;
            var (fx, fy) = Curve.Forces(slipRatio, vy / reference, load, input.ForwardMu, input.SideMu);
            fx = fx * (1f - hold) + anchorDamping * slipVelocity * hold;
            fy = fy * (1f - hold) - anchorDamping * vy * hold;

            // Never more than stops the slip: the tyre cannot push the wheel or the body past the ground.
            var stopX = held ? mass * Math.Abs(slipVelocity) / dt : Math.Abs(slipVelocity) / (h * slipCompliance);
            if (Math.Abs(fx) > stopX) fx = MathF.CopySign(stopX, fx);
            if (Math.Abs(fy) > sideStop) fy = MathF.CopySign(sideStop, fy);

            if (hold > 0f)
            {
                AnchorForward += (groundX - omega * r) * h;
                AnchorSide += vy * h;
            }
            var forceX = fx - anchorK * AnchorForward * hold;
            var forceY = fy - anchorK * AnchorSide * hold;

            var limit = load * (dynamicMu + (staticMu - dynamicMu) * hold);
            var magnitude = MathF.Sqrt(forceX * forceX + forceY * forceY);
            if (magnitude > limit)
            {
                var scale = limit / magnitude;
                forceX *= scale;
                forceY *= scale;
                AnchorForward *= scale;
                AnchorSide *= scale;
            }

            AngularVelocity = Spin(omega, input.DriveTorque - forceX * r, brake + rolling, inertia, h);
            if (!held) vx += forceX / mass * h;
            sumX += forceX;
            sumY += forceY;
        }

        SlipRatio = slipRatio;
        SideSlip = vy;
        return (sumX / Substeps, sumY / Substeps);
    }

    /// <summary>Turns the wheel by a torque, then lets friction torque slow it, never past standstill.</summary>
    private static float Spin(float omega, float torque, float friction, float inertia, float h)
    {
        var free = omega + torque / inertia * h;
        var stop = friction / inertia * h;
        return Math.Abs(free) <= stop ? 0f : free - MathF.CopySign(stop, free);
    }
}
