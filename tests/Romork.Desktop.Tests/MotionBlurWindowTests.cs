using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Desktop;
using Romork.Engine.Rendering;
using Romork.Game.Effects;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class MotionBlurWindowTests(DisplayFixture display)
{
    /// <summary>Shuffles the camera a few centimetres back and forth: a steady speed with a still picture.</summary>
    private sealed class Shuffle : Behaviour
    {
        private float _sign = 1f;

        protected override void OnLateUpdate()
        {
            Transform.Position += Transform.Forward * (0.02f * _sign);
            _sign = -_sign;
        }
    }

    private static (DesktopHost Host, Camera Camera, MotionBlurEdge Blur) Open(Action<MotionBlurEdge> configure)
    {
        Camera camera = null!;
        MotionBlurEdge blur = null!;
        var host = Window.Open(s =>
        {
            var o = s.CreateObject("Camera");
            camera = o.AddComponent<Camera>(c => c.ClearColor = Color.Black);
            o.AddComponent<Shuffle>();
            // One unit per second is full speed, so the blur is at blurAmount from the first step.
            blur = o.AddComponent<MotionBlurEdge>(b =>
            {
                b.Shader = s.Engine.Graphics.FindShader(MotionBlurEdge.ShaderName);
                (b.minSpeed, b.maxSpeed) = (0f, 0.01f);
                configure(b);
            });
        });
        for (var i = 0; i < 5; i++) host.Step();
        return (host, camera, blur);
    }

    private static byte Grey(ScreenImage image, int x, int y) => image.GetPixel(x, y).G;

    [SkippableFact]
    public void AChangeOfPictureShowsAtOnceInTheCentreAndFadesInAtTheEdges()
    {
        display.RequireDisplay();
        var (host, camera, _) = Open(_ => { });
        using (host)
        {
            camera.ClearColor = Color.White;
            var first = host.StepAndCapture();
            // Inner circle 72 px, outer 180 px round (640, 360): the centre is sharp, the corner gets 1 - 0.8 of the new frame.
            Assert.True(Grey(first, 640, 360) > 250, $"centre {first.GetPixel(640, 360)}");
            Assert.InRange(Grey(first, 20, 20), 40, 62);
            Assert.InRange(Grey(first, 640 + 126, 360), Grey(first, 20, 20) + 20, 235);
            var second = host.StepAndCapture();
            Assert.InRange(Grey(second, 20, 20), 82, 102);

            // The 8-bit accumulation must still reach the new picture exactly, both ways.
            for (var i = 0; i < 60; i++) host.Step();
            Assert.Equal((byte)255, Grey(host.StepAndCapture(), 20, 20));
            camera.ClearColor = Color.Black;
            for (var i = 0; i < 60; i++) host.Step();
            Assert.Equal((byte)0, Grey(host.StepAndCapture(), 20, 20));
            Assert.Empty(host.Engine.Log.Exceptions);
        }
    }

    [SkippableFact]
    public void TheMaskCentreMovesUpWithAPositiveVerticalOffsetAndTheDebugViewShowsTheMask()
    {
        display.RequireDisplay();
        var (host, camera, blur) = Open(b => b.centerOffsetY = 0.3f);
        using (host)
        {
            camera.ClearColor = Color.White;
            var image = host.StepAndCapture();
            // Centre 0.8 of the height from the bottom: 144 rows from the top.
            Assert.True(Grey(image, 640, 144) > 250, $"near the moved centre {image.GetPixel(640, 144)}");
            Assert.True(Grey(image, 640, 700) < 70, $"far below it {image.GetPixel(640, 700)}");

            camera.ClearColor = Color.Black;
            blur.debugView = true;
            var debug = host.StepAndCapture();
            var corner = debug.GetPixel(20, 700);
            Assert.True(corner is { R: > 180, G: < 40 }, $"mask shown at the corner as {corner}");
            Assert.True(debug.GetPixel(640, 144) is { R: < 10, G: < 10 }, $"no mask at the centre: {debug.GetPixel(640, 144)}");
        }
    }
}
