namespace Romork.Vehicle.Figures;

/// <summary>One frame of a scripted driver's wishes; a null gear keeps the gear the truck is in.</summary>
public readonly record struct DriverCommand(
    float Throttle = 0f,
    float Brake = 0f,
    float Steering = 0f,
    float Handbrake = 0f,
    float Clutch = 0f,
    bool StartEngine = false,
    int? Gear = null);
