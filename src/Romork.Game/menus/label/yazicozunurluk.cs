using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;

namespace Romork.Game.Menus.Label;

/// <summary>
/// Draws the label "Hello World!" 110 pixels from the right edge and 30 from the bottom edge of the
/// screen size captured when it started, in every GUI pass.
/// </summary>
public class yazicozunurluk : Behaviour
{
    public const string Caption = "Hello World!";

    private Vector2 screenResolution;

    protected override void OnStart() => screenResolution = new Vector2(Screen.Width, Screen.Height);

    protected override void OnGui() => Gui.Label(LabelRect(screenResolution), Caption);

    /// <summary>The label's rectangle in GUI coordinates (origin top left, y down) for a captured screen size.</summary>
    public static Rect LabelRect(Vector2 screenResolution) => new(screenResolution.X - 110, screenResolution.Y - 30, 100, 20);
}
