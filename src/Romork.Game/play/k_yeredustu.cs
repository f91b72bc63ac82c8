using Romork.Engine.Core;
using Romork.Engine.Physics;

namespace Romork.Game.Play;

/// <summary>On the cargo body: touching the ground or a forbidden object fails the level.</summary>
public class k_yeredustu : Behaviour
{
    public const string CargoReason = "Cargo !! Crashed!";

    public LevelManager? levelManager;

    protected override void OnCollisionEnter(Collision collision)
    {
        var name = collision.Object.Name;
        if ((name == ObjectNames.Ground || name == ObjectNames.Forbidden) && !LevelManager.gameEnded) levelManager?.GameOver(CargoReason);
    }
}
