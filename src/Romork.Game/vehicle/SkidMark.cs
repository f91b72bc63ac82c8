using Romork.Engine.Core;

namespace Romork.Game.Vehicle;

/// <summary>A mark left on the ground by a sliding tyre; it removes itself after <see cref="lifetime"/> seconds.</summary>
public class SkidMark : Behaviour
{
    /// <summary>Seconds of scaled time the mark stays.</summary>
    public float lifetime = 4f;

    private float _age;

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        if (_age >= lifetime) Object.Destroy();
    }
}
