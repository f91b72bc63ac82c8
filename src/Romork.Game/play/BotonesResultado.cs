using Romork.Engine.Core;
using Romork.Engine.Elements;

namespace Romork.Game.Play;

/// <summary>Sizes and places its own screen element by kind, once, when it starts; handles no input.</summary>
public class BotonesResultado : Behaviour
{
    public Boton tipoBoton;

    protected override void OnStart()
    {
        if (GetComponent<TextureElement>() is { } element) ButtonLayout.Apply(element, tipoBoton, Screen.Width, Screen.Height);
    }
}
