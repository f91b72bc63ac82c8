/*
 * Checks the draw data the engine builds for each frame: camera, light, meshes, texts, screen
 * elements, GUI, overlay and image-effect passes. Tests build a scene, step the host and read
 * host.Engine.DrawData, whose object is refilled by the next frame, so a reference taken earlier
 * shows the newest one. Materials are held as copies, which is why changes to a live material show
 * up one frame later. The nested behaviour, overlay and effects give the frame known content, and
 * the last test follows screen captures, which are completed as a frame is drawn.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.DrawData;
using Romork.Engine.Resources;
using Romork.Engine.Tests.Support;
using Romork.Engine.Timing;

namespace Romork.Engine.Tests.Rendering;

public class DrawDataTests
{
    private static readonly Texture Picture = new("pic", 1, 1, [255, 255, 255, 255]);

    /// <summary>Draws one GUI box a frame.</summary>
    private sealed class OneBox : Behaviour
    {
        protected internal override void OnGui() => Gui.Box(new Rect(1, 2, 30, 40), "box");
    }

    /// <summary>A camera looking along +z from (0, 2, -10), a sun, and two boxes, the second with two materials; elements by z.</summary>
    private static void Scene(Scene s)
    {
        var g = s.Engine.Graphics;
        s.CreateObject("cam", localPosition: new Vector3(0, 2, -10)).AddComponent<Camera>(c => c.FieldOfView = 50f);
        s.CreateObject("sun").AddComponent<Light>(l => l.Intensity = 0.7f);
        var box = MeshBuilder.Box(1, 1, 1);
        var red = new Material(g.FindShader(Shader.Standard), "red") { Color = Color.Red };
        s.CreateObject("a", localPosition: new Vector3(1, 0, 0)).AddComponent<MeshHolder>(h => h.Mesh = box).AddComponent<MeshRenderer>(r => r.SharedMaterial = red);
        s.CreateObject("b", localPosition: new Vector3(-1, 0, 0)).AddComponent<MeshHolder>(h => h.Mesh = box)
            .AddComponent<MeshRenderer>(r => r.SharedMaterials = [red, new Material(g.FindShader(Shader.Unlit), "blue") { Color = Color.Blue }]);
        // The tuple assignment sets the material and switches the renderer off in one expression,
        // so its absence from the frame is due to Enabled alone.
        s.CreateObject("off").AddComponent<MeshHolder>(h => h.Mesh = box).AddComponent<MeshRenderer>(r => (r.SharedMaterial, r.Enabled) = (red, false));
        s.CreateObject("no mesh").AddComponent<MeshRenderer>(r => r.SharedMaterial = red);
        s.CreateObject("sign", localPosition: new Vector3(0, 3, 0)).AddComponent<WorldTextElement>(t => t.Text = "hello");

        // Told apart by width: front 10, back 20, level 30.
        s.CreateObject("front", localPosition: new Vector3(0.5f, 0.5f, 3)).AddComponent<TextureElement>(e => (e.Texture, e.PixelRect) = (Picture, new Rect(0, 0, 10, 10)));
        s.CreateObject("caption", localPosition: new Vector3(0.1f, 0.1f, 1)).AddComponent<TextElement>(t => t.Text = "middle");
        // Made after front but with the lowest z, so it must come first; creation order alone
        // would put it later.
        s.CreateObject("back", localPosition: new Vector3(0.5f, 0.5f, -2)).AddComponent<TextureElement>(e => (e.Texture, e.PixelRect) = (Picture, new Rect(0, 0, 20, 10)));
        // Shares z = 1 with the caption and is made after it, so the tie goes to the caption. The
        // whole order is back (-2), caption (1), level (1), front (3).
        s.CreateObject("level", localPosition: new Vector3(0.5f, 0.5f, 1)).AddComponent<TextureElement>(e => (e.Texture, e.PixelRect) = (Picture, new Rect(0, 0, 30, 10)));
        s.CreateObject("gui").AddComponent<OneBox>();
    }

    [Fact]
    public void AFrameEndsInItsDrawDataMadeFromWhatTheSceneShows()
    {
        using var host = TestEngine.Start(Scene);
        host.Step(2);
        var frame = host.Engine.DrawData;

        Assert.Equal(host.Engine.Time.FrameCount, frame.Frame);
        var camera = frame.Camera!.Value;
        Assert.Equal(("cam", new Vector3(0, 2, -10), 50f), (camera.Name, camera.Position, camera.FieldOfView));
        // A point 10 ahead of the camera lands in the middle of the picture, at its depth within the clip range.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(0, 2, 0, 1), camera.View), camera.Projection);
        Assert.Equal(0f, clip.X / clip.W, 5);
        Assert.Equal(0f, clip.Y / clip.W, 5);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
        Assert.Equal(("sun", 0.7f), (frame.Lighting.Light!.Value.Name, frame.Lighting.Light.Value.Intensity));

        // Renderers in creation order, material by material; the disabled one is out, the one without a mesh is counted but draws nothing.
        Assert.Equal(3, frame.RendererCount);
        // The X translation tells the boxes apart: a stands at 1, and b at -1 appears twice, once
        // for each of its materials.
        Assert.Equal([("red", 1f), ("red", -1f), ("blue", -1f)], frame.Meshes.Select(m => (m.Material.Name, m.World.Translation.X)));
        Assert.Equal("hello", Assert.Single(frame.WorldTexts).Text);

        // One order for pictures and texts: by z, then as made.
        Assert.Equal(["picture 20", "text middle", "picture 30", "picture 10"],
            frame.Elements.Select(e => e.Kind == ScreenElementKind.Text ? "text " + e.Text : "picture " + e.Rect.Width));
        // The rectangles must also agree with the order ScreenElements works out from the live
        // scene, so the two cannot drift apart.
        Assert.Equal(ScreenElements.TextureElementsInDrawOrder(host.Engine.Scenes.Current).Select(e => e.ScreenRect),
            frame.Elements.Where(e => e.Kind == ScreenElementKind.Picture).Select(e => e.Rect));
        Assert.Equal("box", Assert.Single(frame.Gui).Text);
        // With no image effect on the camera there is no intermediate picture and no pass.
        Assert.Null(frame.SceneTarget);
        Assert.Empty(frame.Passes);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheFrameKeepsItsOwnCopyOfEveryMaterialUntilTheNextFrameIsBuilt()
    {
        using var host = TestEngine.Start(Scene);
        host.Step();
        // The object a is the first with a renderer, so its material is the one in Meshes[0].
        var renderer = host.Engine.Scenes.Current.Find("a")!.GetComponent<MeshRenderer>()!;
        var live = renderer.DrawnMaterials[0];
        var drawn = host.Engine.DrawData.Meshes[0].Material;
        Assert.NotSame(live, drawn);
        Assert.Equal(Color.Red, drawn.Color);

        live.Color = Color.Green;
        // Still red: the frame was built before the change, and reading it again does not rebuild
        // it.
        Assert.Equal(Color.Red, host.Engine.DrawData.Meshes[0].Material.Color);
        host.Step();
        Assert.Equal(Color.Green, host.Engine.DrawData.Meshes[0].Material.Color);
        // The shared material draws the same in both renderers that hold it.
        Assert.Same(host.Engine.DrawData.Meshes[0].Material, host.Engine.DrawData.Meshes[1].Material);
    }

    [Fact]
    public void ABodyIsInTheFrameAtItsDrawnPose()
    {
        SceneObject box = null!;
        using var host = TestEngine.Start(s =>
        {
            s.CreateObject("cam").AddComponent<Camera>();
            box = s.CreateObject("box", localPosition: new Vector3(0, 5, 0));
            box.AddComponent<MeshHolder>(h => h.Mesh = MeshBuilder.Box(1, 1, 1));
            box.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(s.Engine.Graphics.FindShader(Shader.Standard)));
            box.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
            // Interpolation lets the drawn pose differ from the simulated one, which the last two
            // assertions depend on.
            box.AddComponent<RigidBody>(b => (b.Mass, b.Interpolate) = (1f, true));
        });
        host.Step(7);
        var world = Assert.Single(host.Engine.DrawData.Meshes).World;
        Assert.Equal(host.Engine.DrawnPoses.LocalToWorld(box.Transform), world);
        // The box is falling, so the drawn height and the transform's height differ. If they were
        // equal, the check above could not tell which pose the frame used.
        Assert.NotEqual(box.Transform.LocalToWorld.Translation.Y, world.Translation.Y);
    }

    /// <summary>Holds the screen while <see cref="Hold"/> is set and draws one label.</summary>
    private sealed class LabelOverlay : IScreenOverlay
    {
        public bool Hold;
        /// <summary>
        /// Read from the field, so a test can switch the hold between two steps.
        /// </summary>
        public bool HoldsScreen => Hold;
        public void BeginFrame(GameEngine engine) { }

        public IReadOnlyList<GuiDrawCommand> Draw(GameEngine engine) =>
            [new GuiDrawCommand { Kind = GuiDrawKind.Label, Rect = new Rect(0, 0, 5, 5), Matrix = Matrix3x2.Identity, Text = "ad" }];
    }

    [Fact]
    public void AnOverlayThatHoldsTheScreenLeavesNothingOfTheSceneInTheFrame()
    {
        using var host = TestEngine.Start(Scene);
        var overlay = new LabelOverlay();
        host.Engine.Overlay = overlay;
        host.Step();
        // Taken once and read again after the next step, which works because the engine refills
        // the same object.
        var frame = host.Engine.DrawData;
        Assert.False(frame.HeldByOverlay);
        Assert.NotNull(frame.Camera);
        Assert.Equal("ad", Assert.Single(frame.Overlay).Text);

        overlay.Hold = true;
        // The new frame has to clear what the previous one left in the lists, not just stop adding
        // to them. The overlay's own label stays.
        host.Step();
        Assert.True(frame.HeldByOverlay);
        Assert.Null(frame.Camera);
        Assert.Empty(frame.Meshes);
        Assert.Empty(frame.Elements);
        Assert.Empty(frame.Gui);
        Assert.Equal(0, frame.RendererCount);
        Assert.Equal("ad", Assert.Single(frame.Overlay).Text);
        host.AssertNoExceptions();
    }

    /// <summary>Halves a value through its material, or passes frames by while <see cref="Idle"/>.</summary>
    private sealed class HalfEffect : ImageEffect
    {
        public bool Idle;
        public float Amount = 0.5f;

        /// <summary>
        /// Returning false tells the engine that the picture would not change, so no pass is made
        /// for this effect.
        /// </summary>
        public override bool OnPrepareImage(RenderTexture source) => !Idle;

        public override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            Material.SetFloat("_Amount", Amount);
            // The pass keeps the material's values as they are at this call, so the amount must be
            // set before it.
            Graphics.Blit(source, destination, Material);
            // What the pass was recorded with stays in the frame, whatever the effect does next.
            Material.SetFloat("_Amount", -1f);
        }
    }

    [Fact]
    public void EffectsRunAsTheFrameIsBuiltIntoPassesWithTheirMaterialsAsTheyWereThen()
    {
        List<HalfEffect> effects = null!;
        using var host = TestEngine.Start(s =>
        {
            var cam = s.CreateObject("cam");
            cam.AddComponent<Camera>();
            // Both effects use the same shader and differ in amount, 0.5 by default and 0.25, so
            // the passes show whose values each one kept.
            effects = [cam.AddComponent<HalfEffect>(e => e.Shader = s.Engine.Graphics.FindShader("Half")),
                cam.AddComponent<HalfEffect>(e => (e.Shader, e.Amount) = (s.Engine.Graphics.FindShader("Half"), 0.25f))];
        });
        host.Step();
        var frame = host.Engine.DrawData;
        Assert.Equal(["HalfEffect", "HalfEffect"], frame.Effects);
        var (first, second) = (frame.Passes[0], frame.Passes[1]);
        Assert.Equal(2, frame.Passes.Count);
        // The pictures form a chain: the scene's picture feeds the first pass, its result feeds
        // the second, and that one writes the final picture.
        Assert.Same(frame.SceneTarget, first.Source);
        Assert.Same(first.Destination, second.Source);
        Assert.Same(frame.FinalPicture, second.Destination);
        // Neither value is the -1 each effect writes after its blit, so the passes hold copies.
        Assert.Equal((0.5f, 0.25f), (first.Material!.GetFloat("_Amount"), second.Material!.GetFloat("_Amount")));
        Assert.Equal((1280, 720, 24), (frame.SceneTarget!.Width, frame.SceneTarget.Height, frame.SceneTarget.DepthBits));

        // An effect that would leave the picture as it is costs no pass; with none left the scene's picture is the final one.
        effects[1].Idle = true;
        host.Step();
        // With the second effect idle, the first one writes the final picture directly.
        Assert.Same(frame.FinalPicture, Assert.Single(frame.Passes).Destination);
        effects[0].Idle = true;
        host.Step();
        Assert.Empty(frame.Passes);
        Assert.Same(frame.SceneTarget, frame.FinalPicture);
        // Idle effects stay in this list; it names the camera's effects, not the passes that ran.
        Assert.Equal(["HalfEffect", "HalfEffect"], frame.Effects);
        host.AssertNoExceptions();
    }

    [Fact]
    public void ACaptureIsServedWhenTheFrameIsDrawnAndItsSequenceGoesOnInThatFrame()
    {
        var served = new List<long>();
        using var host = TestEngine.Start(s => s.CreateObject("cam").AddComponent<Camera>());
        // Requested between frames, so it stays open until the next step draws one.
        var between = host.Engine.Graphics.RequestCapture();
        Assert.False(between.IsDone);
        host.Step();
        Assert.Equal((1280, 720), (between.Image!.Width, between.Image.Height));
        // A capture can be completed once; a second attempt throws and does not replace the image.
        Assert.Throws<InvalidOperationException>(() => between.Complete(new ScreenImage(1, 1)));

        // Asks for the capture at the end of a frame and notes the frame number on resuming, which
        // shows whether waiting for it costs a further frame.
        IEnumerator<Wait?> Capture(Behaviour owner)
        {
            yield return Wait.EndOfFrame;
            var capture = owner.Graphics.RequestCapture();
            yield return Wait.For(capture);
            served.Add(owner.Time.FrameCount);
        }
        // The number the next step will have. The update action compares against it, so the
        // sequence starts in that frame and not again in the later ones.
        var frame = host.Engine.Time.FrameCount + 1;
        host.Engine.Scenes.Current.CreateObject("shooter").AddComponent<Recorder>(r => r.OnUpdateAction = x =>
        {
            if (x.Time.FrameCount == frame) x.StartSequence(Capture(x));
        });
        host.Step(3);
        // One entry with the starting frame's number: the request, the capture and the resumption
        // all fell within it.
        Assert.Equal([frame], served);
        host.AssertNoExceptions();
    }
}
