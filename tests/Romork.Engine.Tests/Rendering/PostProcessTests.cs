/*
 * Checks the image-effect chain, the pool of temporary textures and the keywords and global values
 * of the graphics object. Chain tests put effects on a camera, often step the host once, and then
 * call PostProcessChain.Run with named textures. The effects write source and destination names
 * into one shared journal, which shows the order and the route of the picture. Where the blits
 * themselves matter, a recording device takes the place of the engine's own.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Rendering;

public class PostProcessTests
{
    /// <summary>
    /// Keeps the blits it is asked for and draws nothing, so tests can compare textures and
    /// materials by reference.
    /// </summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public readonly List<(RenderTexture Source, RenderTexture Destination, Material? Material)> Blits = new();
        public bool SupportsImageEffects { get; set; } = true;
        public bool CanRun(Shader shader) => true;
        public void Blit(RenderTexture source, RenderTexture destination, Material? material) => Blits.Add((source, destination, material));
        public ScreenImage ReadScreen(int width, int height) => new(width, height);
    }

    /// <summary>Copies through its material after noting what it received.</summary>
    private sealed class TintEffect : ImageEffect
    {
        public List<string> Journal = new();
        public string Tag = "";
        public bool Throw;
        public RenderTexture? Own;

        /// <summary>
        /// A non-null result names the picture this effect writes into, in place of a temporary
        /// from the pool.
        /// </summary>
        public override RenderTexture? OwnResult(RenderTexture source) => Own;

        public override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            // Written before the throw, so a failing effect still leaves its entry.
            Journal.Add($"{Tag}:{source.Name}->{destination.Name}");
            if (Throw) throw new InvalidOperationException("effect failed");
            Material.SetFloat("_Amount", 0.5f);
            Graphics.Blit(source, destination, Material);
        }
    }

    /// <summary>
    /// Puts the given number of effects on one camera, tagged A, B, C in the order they are added.
    /// They share one journal, so clearing it through any effect clears it for all of them.
    /// </summary>
    private static (Camera Camera, List<TintEffect> Effects) Scene(Scene s, int effects, Shader? shader = null)
    {
        var o = s.CreateObject("cam");
        var camera = o.AddComponent<Camera>();
        var journal = new List<string>();
        var list = new List<TintEffect>();
        for (var i = 0; i < effects; i++)
        {
            var tag = ((char)('A' + i)).ToString();
            list.Add(o.AddComponent<TintEffect>(e => { e.Journal = journal; e.Tag = tag; e.Shader = shader ?? s.Engine.Graphics.FindShader("Tint"); }));
        }
        return (camera, list);
    }

    [Fact]
    public void EffectsRunInComponentOrderThroughTemporaries()
    {
        Camera camera = null!;
        List<TintEffect> effects = null!;
        using var host = TestEngine.Start(s => (camera, effects) = Scene(s, 3));
        var device = new RecordingDevice();
        host.Engine.Graphics.Device = device;
        host.Step();
        effects[1].Enabled = false;
        // The step already ran the chain once, so its blits and journal entries have to go before
        // the run under test.
        device.Blits.Clear();

        var source = new RenderTexture(64, 32, 24) { Name = "src" };
        var destination = new RenderTexture(64, 32) { Name = "dst" };
        effects[0].Journal.Clear();
        PostProcessChain.Run(camera, source, destination);

        // B is disabled and leaves no gap: A writes a temporary and C, now the last, writes the
        // destination.
        Assert.Equal(new[] { "A:src->temporary", "C:temporary->dst" }, effects[0].Journal);
        Assert.Equal(2, device.Blits.Count);
        Assert.Same(device.Blits[0].Destination, device.Blits[1].Source);
        // The temporary takes the source's 64 by 32 but not its 24 depth bits.
        Assert.Equal((64, 32, 0), (device.Blits[0].Destination.Width, device.Blits[0].Destination.Height, device.Blits[0].Destination.DepthBits));
        Assert.Equal(0.5f, device.Blits[1].Material!.GetFloat("_Amount"));
        host.AssertNoExceptions();
    }

    [Fact]
    public void WithoutEffectsTheChainIsAPlainCopy()
    {
        Camera camera = null!;
        using var host = TestEngine.Start(s => (camera, _) = Scene(s, 0));
        var device = new RecordingDevice();
        host.Engine.Graphics.Device = device;
        var source = new RenderTexture(8, 8);
        var destination = new RenderTexture(8, 8);
        PostProcessChain.Run(camera, source, destination);
        // A null material marks the plain copy.
        Assert.Equal((source, destination, (Material?)null), Assert.Single(device.Blits));
    }

    [Fact]
    public void AFailingEffectIsLoggedAndTheNextStillRuns()
    {
        Camera camera = null!;
        List<TintEffect> effects = null!;
        using var host = TestEngine.Start(s => (camera, effects) = Scene(s, 2));
        host.Step();
        effects[0].Throw = true;
        effects[0].Journal.Clear();
        PostProcessChain.Run(camera, new RenderTexture(4, 4) { Name = "src" }, new RenderTexture(4, 4) { Name = "dst" });
        // B still reads the temporary that A was meant to fill, so the exception does not change
        // the route.
        Assert.Equal(new[] { "A:src->temporary", "B:temporary->dst" }, effects[0].Journal);
        Assert.Contains(host.Engine.Log.Exceptions, e => e.Contains("effect failed"));
    }

    [Fact]
    public void AnEffectsOwnPictureIsWhatTheNextReadsAndNeverGoesToThePool()
    {
        Camera camera = null!;
        List<TintEffect> effects = null!;
        using var host = TestEngine.Start(s => (camera, effects) = Scene(s, 2));
        host.Step();
        var own = new RenderTexture(4, 4) { Name = "own" };
        effects[0].Own = own;
        // The last effect writes the destination whatever picture of its own it has.
        effects[1].Own = new RenderTexture(4, 4) { Name = "other" };
        effects[0].Journal.Clear();
        PostProcessChain.Run(camera, new RenderTexture(4, 4) { Name = "src" }, new RenderTexture(4, 4) { Name = "dst" });
        Assert.Equal(new[] { "A:src->own", "B:own->dst" }, effects[0].Journal);
        // The same size is asked for on purpose: if the chain had returned the effect's picture to
        // the pool, this call could hand it out.
        Assert.NotSame(own, host.Engine.Graphics.GetTemporary(4, 4));
        Assert.False(own.IsReleased);
        host.AssertNoExceptions();
    }

    [Fact]
    public void HeadlessFramesRunTheActiveCamerasEffectsAtScreenSize()
    {
        List<TintEffect> effects = null!;
        using var host = TestEngine.Start(s => (_, effects) = Scene(s, 1));
        host.Step(2);
        // The scene's picture goes through the one effect straight onto the screen.
        Assert.Equal(new[] { "A:temporary->screen", "A:temporary->screen" }, effects[0].Journal);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void AnEffectSwitchesItselfOffWithoutSupport(bool deviceSupports, bool shaderSupported, bool stillEnabled)
    {
        List<TintEffect> effects = null!;
        using var host = TestEngine.Start(s =>
        {
            // The device and the shader's support flag are set before the effect is added, so it
            // meets them from its first moment.
            s.Engine.Graphics.Device = new RecordingDevice { SupportsImageEffects = deviceSupports };
            // The flag becomes part of the name, so the supported and unsupported rows use
            // different shaders.
            var shader = s.Engine.Graphics.FindShader("Tint" + shaderSupported);
            shader.IsSupported = shaderSupported;
            (_, effects) = Scene(s, 1, shader);
        });
        host.Step();
        Assert.Equal(stillEnabled, effects[0].Enabled);
    }

    [Fact]
    public void TemporariesAreReusedBySizeAndReleasedTexturesCannotBeCopied()
    {
        using var host = TestEngine.Start(_ => { });
        var g = host.Engine.Graphics;
        var a = g.GetTemporary(10, 10);
        g.ReleaseTemporary(a);
        // Depth is part of the match: the free texture has no depth bits, so a request for 24 gets
        // another one.
        Assert.NotSame(a, g.GetTemporary(10, 10, 24));
        Assert.Same(a, g.GetTemporary(10, 10));
        a.Release();
        // Release is final, unlike ReleaseTemporary, which just returns the texture to the pool;
        // blitting from it throws.
        Assert.Throws<InvalidOperationException>(() => g.Blit(a, new RenderTexture(10, 10)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(0, 10));
        // Here the size is valid and the depth of 8 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(10, 10, 8));
    }

    [Fact]
    public void AFreeTemporaryNoFrameTakesIsReleasedWhileOnesTakenEveryFrameAreKept()
    {
        using var host = TestEngine.Start(s => Scene(s, 1));
        var g = host.Engine.Graphics;
        host.Step();
        var scenePicture = host.Engine.DrawData.SceneTarget;
        var idle = g.GetTemporary(10, 10);
        g.ReleaseTemporary(idle);
        // The unused texture survives two frames and is released in the third, while the scene's
        // picture is taken again in each frame and kept.
        host.Step(2);
        Assert.False(idle.IsReleased);
        host.Step();
        Assert.True(idle.IsReleased);
        Assert.NotSame(idle, g.GetTemporary(10, 10));
        Assert.Same(scenePicture, host.Engine.DrawData.SceneTarget);
        Assert.False(scenePicture!.IsReleased);
        host.AssertNoExceptions();
    }

    [Fact]
    public void KeywordsAndGlobalValuesAreKeptPerEngineAndShowInTheReport()
    {
        using var host = TestEngine.Start(_ => { });
        using var other = TestEngine.Start(_ => { });
        var g = host.Engine.Graphics;
        var version = g.KeywordVersion;
        g.EnableKeyword("MOTIONBLUREDGE_NORMAL");
        g.EnableKeyword("MOTIONBLUREDGE_NORMAL");
        // Enabling a keyword that is already on changes nothing, so two calls raise the version by
        // one.
        Assert.Equal(version + 1, g.KeywordVersion);
        g.DisableKeyword("MOTIONBLUREDGE_NORMAL");
        g.EnableKeyword("MOTIONBLUREDGE_DEBUG");
        g.SetGlobalVector("_WindowsCorrection", new Vector4(1920, 1080, 0, 0));
        // The second engine runs in the same process, so a keyword kept in static state would show
        // up here.
        Assert.False(other.Engine.Graphics.IsKeywordEnabled("MOTIONBLUREDGE_DEBUG"));
        // Looking up a name again gives the same shader object, so settings made on it hold for
        // later lookups.
        Assert.Same(g.FindShader("MotionBlur"), g.FindShader("MotionBlur"));
        Assert.Throws<ArgumentException>(() => g.EnableKeyword(" "));

        var report = host.Report()[RenderingReport.Key]!;
        // The keyword disabled above is missing from the report, which lists those enabled at that
        // moment.
        Assert.Equal("[\"MOTIONBLUREDGE_DEBUG\"]", report["keywords"]!.ToJsonString());
        Assert.Equal(1920f, report["globalVectors"]!["_WindowsCorrection"]![0]!.GetValue<float>());
    }
}
