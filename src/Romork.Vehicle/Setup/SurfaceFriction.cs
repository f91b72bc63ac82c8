namespace Romork.Vehicle.Setup;

/// <summary>How one kind of ground treats a tyre.</summary>
public sealed class SurfaceFriction
{
    /// <summary>Multiplies the tyre's sliding grip; 1 is dry tarmac.</summary>
    public float grip = 1f;

    /// <summary>Rolling resistance as a share of the wheel's load (0.01 to 0.02 on tarmac).</summary>
    public float rollingFriction = 0.018f;

    /// <summary>Friction coefficient that holds a standing tyre in place, as a share of its load.</summary>
    public float staticFriction = 1f;

    public SurfaceFriction() { }

    public SurfaceFriction(float grip, float rollingFriction, float staticFriction)
    {
        this.grip = grip;
        this.rollingFriction = rollingFriction;
        this.staticFriction = staticFriction;
    }
}
