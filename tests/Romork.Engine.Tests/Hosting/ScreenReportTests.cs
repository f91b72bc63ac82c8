/*
 * Pins the exact JSON that the headless host reports for a small scene on a 400 x 200 screen. The
 * test loads the scene, steps once so that the GUI callback has drawn, and compares three sections
 * of the report as text. Field order and number format therefore count as well as the values.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Engine.Tests.Gui;

namespace Romork.Engine.Tests.Hosting;

public class ScreenReportTests
{
    [Fact]
    public void ReportListsElementsShownOrNotAndTheLastGuiPass()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 400, ScreenHeight = 200 });
        host.Engine.Scenes.Register("s", scene =>
        {
            // Placement is a fraction of the screen, so this is (200, 100). The star's pixel
            // rectangle starts at (-10, -5) from there, which gives its screen rectangle the
            // origin (190, 95).
            var menu = scene.CreateObject("menu", localPosition: new Vector3(0.5f, 0.5f, 0));
            scene.CreateObject("star", menu).AddComponent<TextureElement>(e =>
            {
                e.Texture = new Texture("Stars_3", 1, 1, new byte[4]);
                e.PixelRect = new Rect(-10, -5, 20, 10);
                e.Color = e.Color with { A = 0.37f };
            });
            scene.CreateObject("hidden").AddComponent<TextureElement>(e => e.Enabled = false);
            var label = scene.CreateObject("label", localPosition: new Vector3(0.25f, 0.5f, 0));
            label.AddComponent<TextElement>(t => (t.Text, t.FontSize) = ("0", 18));
            // An inactive object is still listed, with active false and its screen point worked
            // out: 0.25 x 400 and 0.5 x 200 give (100, 100).
            label.SetActive(false);
            scene.CreateObject("gui").AddComponent<GuiProbe>(p => p.Draw = gui =>
            {
                gui.Depth = 2;
                gui.Label(new Rect(0, 0, 10, 10), "top");
                // Only the button comes after the turn, so only its entry has an angle. Its rect
                // is the upright box around the turned corners, x 20 to 40 and y 10 to 50, hence
                // [20,10,20,40].
                gui.RotateAroundPivot(90, new Vector2(30, 30));
                gui.Button(new Rect(10, 20, 40, 20), (Texture?)null);
            });
        });
        host.Load("s");
        host.Step();
        var report = host.Report();

        Assert.Equal(
            """[{"path":"menu/star","texture":"Stars_3","pixelRect":[-10,-5,20,10],"screenRect":[190,95,20,10],"alpha":0.37,"enabled":true,"active":true},"""
            + """{"path":"hidden","texture":null,"pixelRect":[0,0,0,0],"screenRect":[0,0,0,0],"alpha":0.5,"enabled":false,"active":true}]""",
            report["textureElements"]!.ToJsonString());
        Assert.Equal(
            """[{"path":"label","text":"0","fontSize":18,"screenPoint":[100,100],"anchor":"UpperLeft","enabled":true,"active":false}]""",
            report["textElements"]!.ToJsonString());
        Assert.Equal(
            """[{"kind":"label","rect":[0,0,10,10],"text":"top","texture":null,"fontSize":0,"depth":2},"""
            + """{"kind":"button","rect":[20,10,20,40],"text":null,"texture":null,"fontSize":0,"depth":2,"angle":90}]""",
            report["gui"]!.ToJsonString());
    }
}
