using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Input;

namespace Romork.Game.Cameras;

/// <summary>Turns its own object while the first finger on the screen drags; other fingers are ignored.</summary>
public class touchlook : Behaviour
{
    /// <summary>Yaw degrees per pixel of horizontal drag per second.</summary>
    public float sensitivityX = 5f;

    /// <summary>Pitch degrees per pixel of vertical drag per second.</summary>
    public float sensitivityY = 5f;

    public bool invertX;
    public bool invertY;

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0) return;
        var first = Input.GetTouch(0);
        if (first.Phase != TouchPhase.Moved) return;
        var dt = Time.DeltaTime;
        var pitch = first.DeltaPosition.Y * sensitivityY * dt;
        var yaw = first.DeltaPosition.X * sensitivityX * dt;
        if (!invertY) pitch = -pitch;
        if (!invertX) yaw = -yaw;
        Transform.LocalEulerAngles += new Vector3(pitch, yaw, 0f);
    }
}
