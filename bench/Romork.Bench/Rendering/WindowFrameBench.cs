using System.Numerics;
using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Bench.Rendering;

/// <summary>
/// One frame of the real window (needs an X display; under Xvfb: vblank_mode=0 xvfb-run -s "-screen 0
/// 1280x720x24", so that Mesa does not wait for a pretend vertical blank) with 200 lit meshes, 30
/// screen elements and 20 GUI buttons. Uncapped, the time is the cost of a frame (below 16.7 ms it
/// holds 60 frames per second); capped, it shows the frames keep to the 60 per second cap.
/// </summary>
[Config(typeof(WindowBenchConfig))]
public class WindowFrameBench : WindowBench
{
    [Params(false, true)]
    public bool PostProcess;

    [Params(false, true)]
    public bool Capped;

    protected override bool FrameCapped => Capped;

    protected override string Register(GameEngine engine)
    {
        engine.Scenes.Register("bench", Build);
        return "bench";
    }

    private void Build(Scene s)
    {
        var cam = s.CreateObject("camera", localPosition: new Vector3(0f, 12f, -30f));
        cam.Transform.LookAt(new Vector3(0f, 0f, 10f));
        var camera = cam.AddComponent<Camera>();
        if (PostProcess) cam.AddComponent<CopyEffect>();
        var sun = s.CreateObject("sun");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.3f, -0.7f, 0.6f), Vector3.UnitY);
        sun.AddComponent<Light>();
        s.Engine.Graphics.Settings.Fog = true;

        var standard = s.Engine.Graphics.FindShader(Shader.Standard);
        var picture = Checker();
        var materials = Enumerable.Range(0, 8).Select(i => new Material(standard)
        {
            Color = new Color(0.3f + 0.08f * i, 0.9f - 0.1f * i, 0.5f),
            MainTexture = i % 2 == 0 ? picture : null,
        }).ToArray();
        Mesh[] meshes = [MeshBuilder.Box(1.5f, 1.5f, 1.5f), MeshBuilder.Cylinder(0.7f, 2f), MeshBuilder.Cone(0.8f, 2f), MeshBuilder.Wedge(new Vector3(2f, 1f, 2f))];
        for (var i = 0; i < 200; i++)
        {
            var o = s.CreateObject($"mesh {i}", localPosition: new Vector3(i % 20 * 2.5f - 24f, 0f, i / 20 * 3f));
            o.AddComponent<MeshHolder>(h => h.Mesh = meshes[i % meshes.Length]);
            o.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials[i % materials.Length]);
        }
        for (var i = 0; i < 30; i++)
        {
            s.CreateObject($"element {i}", localPosition: new Vector3(i % 10 * 0.1f, 0.85f - i / 10 * 0.08f, i)).AddComponent<TextureElement>(e =>
            {
                e.Texture = picture;
                e.PixelRect = new Rect(4, 4, 48, 40);
            });
        }
        s.CreateObject("buttons").AddComponent<Buttons>();
    }

    private static Texture Checker()
    {
        var pixels = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var v = (byte)(((x / 8) + (y / 8)) % 2 == 0 ? 230 : 60);
                var i = (y * 64 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (v, v, v, 255);
            }
        return new Texture("checker", 64, 64, pixels);
    }

    private sealed class Buttons : Behaviour
    {
        protected override void OnGui()
        {
            for (var i = 0; i < 20; i++) Engine.Gui.Button(new Rect(20 + i % 5 * 150, 420 + i / 5 * 70, 140, 60), $"Button {i}");
        }
    }

    /// <summary>The cheapest full-screen effect: a plain copy, so the chain's render textures are measured.</summary>
    private sealed class CopyEffect : Behaviour, IPostProcess
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Engine.Graphics.Blit(source, destination);
    }
}
