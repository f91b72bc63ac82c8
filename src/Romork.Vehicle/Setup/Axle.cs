using Romork.Engine.Physics;

namespace Romork.Vehicle.Setup;

/// <summary>
/// One axle: its two wheels and how they are sprung, braked, steered and gripped. The defaults suit a
/// car of about 1.6 t; a truck's axles set values for their weight.
/// </summary>
public sealed class Axle
{
    public SuspensionWheel? leftWheel;
    public SuspensionWheel? rightWheel;

    public bool powered;

    /// <summary>Full suspension travel, m.</summary>
    public float suspensionTravel = 0.2f;

    /// <summary>Spring rate, N/m.</summary>
    public float suspensionRate = 20000f;

    /// <summary>Damping while compressing and while extending, N·s/m.</summary>
    public float bumpRate = 4000f;
    public float reboundRate = 4000f;

    /// <summary>Share of the damping left above <see cref="FastDamperSpeed"/>, so sharp bumps are not hammered.</summary>
    public float fastBumpFactor = 0.3f;
    public float fastReboundFactor = 0.3f;

    /// <summary>Force per metre of difference between the two sides' compression, N/m.</summary>
    public float antiRollBarRate = 10000f;

    /// <summary>Brake torque per wheel at full brake, N·m.</summary>
    public float brakeFrictionTorque = 1500f;

    /// <summary>Handbrake torque per wheel, N·m; the controller applies it on the rear axle.</summary>
    public float handbrakeFrictionTorque;

    /// <summary>Load per wheel in N at which the brakes give their full torque; below it they scale with load (load-sensing valve). 0 gives full torque always.</summary>
    public float brakeReferenceLoad;

    /// <summary>Steer angle at full lock, degrees; 0 for an axle that does not steer.</summary>
    public float maxSteeringAngle;

    public float forwardGripFactor = 1f;
    public float sidewaysGripFactor = 1f;

    /// <summary>Degrees; leaning the tyre in trades a little grip for stability.</summary>
    public float camber;

    public TyreType tyreType;

    /// <summary>kPa.</summary>
    public float tyrePressure = 200f;
    public float optimalTyrePressure = 200f;

    /// <summary>Compression speed above which the fast damping factors apply, m/s.</summary>
    public const float FastDamperSpeed = 0.25f;

    /// <summary>Damper force for a compression speed (positive compressing), N, pushing against the motion.</summary>
    public float DamperForce(float compressionSpeed)
    {
        var compressing = compressionSpeed > 0f;
        var rate = compressing ? bumpRate : reboundRate;
        var fast = compressing ? fastBumpFactor : fastReboundFactor;
        var speed = Math.Abs(compressionSpeed);
        var force = speed <= FastDamperSpeed
            ? rate * speed
            : rate * FastDamperSpeed + rate * fast * (speed - FastDamperSpeed);
        return MathF.CopySign(force, compressionSpeed);
    }

    /// <summary>Camber costs grip as its cosine, and a tilted tyre rolls on less of its width.</summary>
    public float CamberGripFactor => MathF.Cos(camber * MathF.PI / 180f);

    /// <summary>Brake torque for one wheel at a brake input and load.</summary>
    public float BrakeTorque(float brake, float load)
    {
        var share = brakeReferenceLoad > 0f ? Math.Clamp(load / brakeReferenceLoad, 0f, 1f) : 1f;
        return brakeFrictionTorque * Math.Clamp(brake, 0f, 1f) * share;
    }

    /// <summary>The same settings for another pair of wheels; the copy has no wheels yet.</summary>
    public Axle Copy()
    {
        var copy = (Axle)MemberwiseClone();
        copy.leftWheel = null;
        copy.rightWheel = null;
        return copy;
    }
}
