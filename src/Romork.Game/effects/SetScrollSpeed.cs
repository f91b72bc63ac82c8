using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.Effects;

/// <summary>Runs the "_EnvTimer" value of the object's own material, for a shader that scrolls by itself.</summary>
public class SetScrollSpeed : Behaviour
{
    public const string TimerName = "_EnvTimer";

    /// <summary>Run the timer backwards.</summary>
    public bool flipDirection;

    /// <summary>Timer units per second of scaled time.</summary>
    public float speed;

    private float timer;
    private OwnMaterial _material;

    internal float Timer => timer;

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime * (flipDirection ? -speed : speed);
        _material.Get(this, GetComponent<MeshRenderer>(), 0)?.SetFloat(TimerName, timer);
    }
}
