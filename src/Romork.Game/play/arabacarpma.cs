using Romork.Engine.Core;
using Romork.Engine.Physics;

namespace Romork.Game.Play;

/// <summary>On the vehicle body that has to reach the goal: wins inside "WinPoint", fails on touching "yasak".</summary>
public class arabacarpma : Behaviour
{
    public const string CrashReason = "Crashed !!";

    public LevelManager? levelManager;

    protected override void OnTriggerStay(Collider other)
    {
        // Win sets gameEnded before it returns, so a long overlap wins once.
        if (other.Object.Name == ObjectNames.WinPoint && !LevelManager.gameEnded) levelManager?.Win();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.Name == ObjectNames.Forbidden && !LevelManager.gameEnded) levelManager?.GameOver(CrashReason);
    }
}
