/*
 * Plays a fixed touch script against the current scene, by frame number: a tap on the gear, then a
 * held throttle and a turning wheel. Scenes without the gear element get no touches.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
namespace Romork.Game.Scenes;
internal sealed class TmpShot(GameEngine e) : IInputSource
{
    public void Feed(int frame, IInputSink sink)
    {
        var s = e.Scenes.Current;
        Vector2 C(string p) => s.Find(p)!.GetComponent<TextureElement>()!.ScreenRect.Center;
        if (s.Find("HUD/GUIGameControls/Gear") is null) return;
        if (frame == 3) sink.Touch(1, TouchPhase.Began, C("HUD/GUIGameControls/Gear"));
        if (frame == 4) sink.Touch(1, TouchPhase.Ended, C("HUD/GUIGameControls/Gear"));
        if (frame > 30) sink.Touch(2, TouchPhase.Moved, C("HUD/GUIGameControls/Throttle"));
        var a = LevelControls.WheelArea(e.Screen);
        // Radians despite the name: 3° a frame after frame 30, held at 200° from frame 97.
        var deg = Math.Min(Math.Max(0, frame - 30) * 3f, 200f) * MathF.PI / 180f;
        if (frame > 30) sink.Touch(3, TouchPhase.Moved, a.Center + a.Width * 0.4f * new Vector2(MathF.Sin(deg), MathF.Cos(deg)));
    }
}
