using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Game.Menus;

/// <summary>Keeps an element 310 x 50 pixels, centred horizontally and 70 pixels below the top edge, every frame.</summary>
public class ORTALA : Behaviour
{
    public TextureElement? texture;

    protected override void OnUpdate()
    {
        if (texture is null) return;
        texture.PixelRect = Recentred(texture.PixelRect.Width, Screen.Width, Screen.Height);
    }

    /// <summary>
    /// The rectangle for an element now <paramref name="currentWidth"/> wide. The centring uses the
    /// current width, so the first frame is off by half the difference to 310 and the second settles
    /// at int(W/2) − 155.
    /// </summary>
    public static Rect Recentred(float currentWidth, int screenWidth, int screenHeight) =>
        new(screenWidth / 2 - currentWidth * 0.5f, screenHeight - 70, 310, 50);
}
