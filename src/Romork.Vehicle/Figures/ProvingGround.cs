using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;

namespace Romork.Vehicle.Figures;

/// <summary>
/// A world of its own for one test drive: ground (flat, or tilted to a gradient), the tractor with a
/// scripted driver and, for the combinations, a coupled trailer. One physics step per frame.
/// </summary>
public sealed class ProvingGround : IDisposable
{
    public const float Step = 0.02f;

    public ProvingGround(Combination combination, float gradient = 0f, SurfaceKind surface = SurfaceKind.Track)
    {
        Engine = new GameEngine(new EngineOptions { FixedDeltaTime = Step, LogToStderr = false, Seed = 1 });
        TractorSetup = new TractorSetup();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan(gradient));
        Engine.Scenes.Register("proving ground", scene =>
        {
            var ground = scene.CreateObject("Terrain");
            ground.Transform.Rotation = tilt;
            ground.AddComponent<TerrainCollider>(t =>
            {
                t.Size = new Vector2(2000f, 2000f);
                t.Surface = surface;
            });
            Driver = VehicleFactory.CreateTractor<ScriptedDriver>(scene, TractorSetup, Vector3.Zero, tilt);
            if (combination != Combination.TractorAlone)
            {
                var setup = combination == Combination.LoadedTrailer ? TrailerSetup.Loaded() : TrailerSetup.Empty();
                Trailer = VehicleFactory.CreateCoupledTrailer(scene, setup, Driver, TractorSetup);
            }
        });
        Engine.Scenes.LoadNow("proving ground");
    }

    public GameEngine Engine { get; }
    public TractorSetup TractorSetup { get; }
    public ScriptedDriver Driver { get; private set; } = null!;
    public Trailer? Trailer { get; private set; }

    public double Time => Engine.Time.Time;

    /// <summary>Forward speed of the tractor, m/s.</summary>
    public float Speed => Driver.Drivetrain.BodySpeed;

    public Vector3 Position => Driver.Transform.Position;

    public void Drive(Func<ScriptedDriver, DriverCommand>? script) => Driver.script = script;

    public void StepFrame() => Engine.RunFrame(Step);

    /// <summary>Steps for a number of seconds, calling each after every frame.</summary>
    public void Run(float seconds, Action? each = null)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
        {
            StepFrame();
            each?.Invoke();
        }
    }

    /// <summary>Steps until the condition holds (true) or the time runs out (false).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, Action? each = null)
    {
        var frames = (int)MathF.Round(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            StepFrame();
            each?.Invoke();
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose() => Engine.Dispose();
}
