/*
 * Turns the scene's truck controllers into JSON, one object each, for the engine's report.
 * Registering only hands over the builder method; values are read when the engine calls it, so
 * they show the trucks' state at that moment.
 */
using System.Text.Json.Nodes;
using Romork.Engine.Core;
using Romork.Vehicle.Drive;

namespace Romork.Vehicle.Control;

/// <summary>The "vehicles" key of the headless report: every truck controller of the scene and what its dashboard would show.</summary>
public static class VehicleReport
{
    public const string Key = "vehicles";

    public static void Register(GameEngine engine) => engine.ReportSections.Add(Key, Build);

    public static JsonArray Build(GameEngine engine)
    {
        var list = new JsonArray();
        foreach (var o in engine.Scenes.Current.Objects)
        {
            // Objects already marked destroyed can still be in the scene's list, so they are
            // passed over here.
            if (o.IsDestroyed) continue;
            foreach (var c in o.Components)
                if (c is CarController car) list.Add(Describe(car));
        }
        return list;
    }

    private static JsonObject Describe(CarController car)
    {
        // Reads the field because the Drivetrain property throws when there is none; a truck
        // without one reports zero speeds, rpm and clutch, and null for gear and neutral.
        var d = car.drivetrain;
        return new JsonObject
        {
            ["object"] = car.Object.Path,
            ["speedKmh"] = Round((d?.BodySpeed ?? 0f) * 3.6f),
            ["tyreSpeedKmh"] = Round((d?.TyreSpeed ?? 0f) * 3.6f),
            ["rpm"] = Round(d?.Rpm ?? 0f),
            ["gear"] = d?.Gear,
            ["neutral"] = d is null ? null : Gearbox.Neutral,
            ["clutch"] = Round(d?.clutch.position ?? 0f),
            ["throttle"] = Round(car.AppliedThrottle),
            ["brake"] = Round(car.AppliedBrake),
            ["handbrake"] = Round(car.AppliedHandbrake),
            ["steerLeft"] = Round(car.SteerAngleLeft),
            ["steerRight"] = Round(car.SteerAngleRight),
            ["tractionControl"] = car.TractionControlActive,
            ["antiLock"] = car.AntiLockActive,
            ["stabilityControl"] = car.StabilityControlActive,
            ["tractionControlSteps"] = car.TractionControlSteps,
            ["antiLockSteps"] = car.AntiLockSteps,
            ["stabilityControlSteps"] = car.StabilityControlSteps,
            ["trailer"] = car.trailer?.Object.Path,
        };
    }

    /// <summary>
    /// JSON has no NaN or infinity, so those become 0; others keep three decimals, so 12.3456 m/s,
    /// 44.44416 km/h, reads 44.444.
    /// </summary>
    private static JsonValue Round(float v) => JsonValue.Create(float.IsFinite(v) ? MathF.Round(v, 3) : 0f);
}
