namespace Romork.Vehicle.Drive;

/// <summary>Full-throttle engine torque (N·m) against engine speed (rpm), straight lines between the points.</summary>
public sealed class TorqueCurve
{
    private readonly float[] _rpm;
    private readonly float[] _torque;

    /// <param name="points">(rpm, N·m) pairs with strictly rising rpm; at least one.</param>
    public TorqueCurve(params (float Rpm, float Torque)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A torque curve needs at least one point.", nameof(points));
        for (var i = 1; i < points.Length; i++)
            if (!(points[i].Rpm > points[i - 1].Rpm))
                throw new ArgumentException($"Torque curve rpm must rise: point {i} ({points[i].Rpm}) is not above point {i - 1} ({points[i - 1].Rpm}).", nameof(points));
        _rpm = points.Select(p => p.Rpm).ToArray();
        _torque = points.Select(p => p.Torque).ToArray();
    }

    /// <summary>The curve's torque at an engine speed; flat beyond the first and last points.</summary>
    public float At(float rpm)
    {
        if (rpm <= _rpm[0]) return _torque[0];
        var last = _rpm.Length - 1;
        if (rpm >= _rpm[last]) return _torque[last];
        var i = 1;
        while (_rpm[i] < rpm) i++;
        var t = (rpm - _rpm[i - 1]) / (_rpm[i] - _rpm[i - 1]);
        return _torque[i - 1] + (_torque[i] - _torque[i - 1]) * t;
    }
}
