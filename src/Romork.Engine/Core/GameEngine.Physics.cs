using Romork.Engine.Physics;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Rigid bodies, colliders, ray casts, joints and wheels of the current scene.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    partial void InitModules()
    {
        Physics = new PhysicsWorld(this);
        PhysicsReport.Register(this);
    }

    partial void StepPhysicsWorld(float dt) => Physics.Step(dt);

    partial void DeliverPhysicsContacts() => Physics.DeliverContacts();

    partial void ResetSceneModules() => Physics.Reset();
}
