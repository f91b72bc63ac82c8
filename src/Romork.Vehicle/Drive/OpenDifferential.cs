namespace Romork.Vehicle.Drive;

/// <summary>An open differential: equal torque to both sides, input turning at the mean of the two.</summary>
public static class OpenDifferential
{
    public static float InputSpeed(float left, float right) => (left + right) * 0.5f;

    public static float TorquePerSide(float inputTorque) => inputTorque * 0.5f;
}
