using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;

namespace Romork.Game.Cameras;

/// <summary>
/// The view button: taps on its own texture element alternate the chase camera on
/// <see cref="anacamera"/> between the high view (first tap) and the low view (second tap).
/// </summary>
public class camerakontrolondis : Behaviour
{
    public const float HighView = 18f;
    public const float LowView = 8.8f;

    /// <summary>The camera object whose <see cref="SmoothFollow3"/> is adjusted.</summary>
    public SceneObject? anacamera;

    /// <summary>Tap counter: 0 before the first tap of a pair, 1 after it.</summary>
    public int degertik;

    protected override void OnUpdate()
    {
        var presses = TapTest.Presses(GetComponent<TextureElement>(), TapVariant.TouchOnly);
        for (var i = 0; i < presses; i++)
        {
            var old = degertik;
            degertik++;
            var follow = anacamera?.GetComponent<SmoothFollow3>();
            if (old == 1)
            {
                if (follow is not null) follow.height = LowView;
                degertik = 0;
            }
            else if (old == 0 && follow is not null)
            {
                follow.height = HighView;
            }
        }
    }
}
