using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;
using Romork.Game.Scenes;

namespace Romork.Game.Menus;

/// <summary>
/// A main page of four GUI text buttons (PLAY, BELMIRO, MORE, EXIT) at 64.5 % of the screen width,
/// and a store button for KORVANTA in the top left corner that pulses: it grows by 0.4 pixels a frame
/// for 35 frames, holds a frame, shrinks back for 35 frames and holds again.
/// </summary>
public class anasayfaasil : Behaviour
{
    public const int PulseFrames = 35;
    public const float PulseStep = 0.4f;

    /// <summary>Kept for the scene, not read.</summary>
    public Transform? kapa;

    /// <summary>Picture of the pulsing store button.</summary>
    public Texture? iconn;

    /// <summary>Side of the pulsing button in pixels.</summary>
    public float genislik;

    /// <summary>True while the button grows.</summary>
    public bool durum;

    /// <summary>Frames into the current half of the pulse, 0 to 35.</summary>
    public int say;

    protected override void OnStart()
    {
        durum = true;
        genislik = Screen.Width / 6.5f;
    }

    protected override void OnUpdate()
    {
        if (durum)
        {
            if (say == PulseFrames) durum = false;
            else
            {
                say++;
                genislik += PulseStep;
            }
        }
        else if (say != 0)
        {
            say--;
            genislik -= PulseStep;
        }
        else durum = true;
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        MenuGui.Apply(Gui, w);
        if (Gui.Button(ButtonRect(0, w, h), "PLAY")) Scenes.Load(SceneNames.LevelSelection);
        if (Gui.Button(ButtonRect(1, w, h), "BELMIRO")) Application.OpenUrl(StoreLinks.Belmiro);
        if (Gui.Button(ButtonRect(2, w, h), "MORE")) Application.OpenUrl(StoreLinks.MakerSearch);
        if (Gui.Button(ButtonRect(3, w, h), "EXIT")) Application.Quit();
        Gui.BackgroundColor = Color.Clear;
        if (Gui.Button(new Rect(10, 10, genislik, genislik), iconn)) Application.OpenUrl(StoreLinks.Korvanta);
    }

    /// <summary>
    /// Button 0 to 3 in GUI coordinates: the first button's y and every height are integer
    /// divisions of the screen height, the rest single precision.
    /// </summary>
    public static Rect ButtonRect(int index, int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        return new Rect(w / 1.55f, MenuGui.ColumnY(index, screenHeight, wholeFirstRow: true), h / 1.9f, screenHeight / 8);
    }
}
