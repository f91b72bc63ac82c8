/*
 * Checks three components that animate scene objects over time: animate_uv scrolls a water
 * texture, SetScrollSpeed feeds a timer to a material, and Rotate spins an object. Start loads a
 * small scene with half-second frames, Water gives it a mesh with chosen materials, and the tests
 * step a counted number of frames and compare the result with speed times scaled time.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Effects;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class SceneAnimatorTests
{
    /// <summary>Half-second frames, so that whole seconds are whole frames.</summary>
    private static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = 0.5f, ScreenWidth = 320, ScreenHeight = 200 });
        host.Engine.Scenes.Register("animators", build);
        host.Load("animators");
        return host;
    }

    private static MeshRenderer Water(Scene s, string name, params Material[] materials)
    {
        var o = s.CreateObject(name);
        o.AddComponent<MeshHolder>(h => h.Mesh = MeshBuilder.Plane(4f, 4f));
        return o.AddComponent<MeshRenderer>(r => r.SharedMaterials = materials);
    }

    /// <summary>
    /// The bump map moves by -speed * seconds and the main texture by half of that. Twenty frames
    /// are 10 s, so a speed of 0.5 gives -5 and -2.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 20, 1f, -2.5f, -5f)]   // 10 s
    [InlineData(2f, 4, 1f, -2f, -4f)]        // 2 s
    [InlineData(0.5f, 20, 0f, 0f, 0f)]       // time stands still
    [InlineData(-1f, 6, 1f, 1.5f, 3f)]       // a negative speed flows the other way
    public void WaterScrollsWithScaledTimeTheBumpMapTwiceAsFast(float riverSpeed, int frames, float timeScale, float mainY, float bumpY)
    {
        MeshRenderer river = null!, pond = null!;
        Material asset = null!;
        using var host = Start(s =>
        {
            asset = new Material(s.Engine.Graphics.FindShader(Shader.Standard), "water");
            var bank = new Material(s.Engine.Graphics.FindShader(Shader.Standard), "bank");
            // The bank takes slot 0 and the water slot 1, so material_index 1 must leave the bank
            // alone.
            river = Water(s, "river", bank, asset);
            river.Object.AddComponent<animate_uv>(a => (a.river_speed, a.material_index) = (riverSpeed, 1));
            // Shares the asset with the river, to show whether the scrolling leaks into other
            // users of it.
            pond = Water(s, "pond", asset);
        });
        host.Engine.Time.TimeScale = timeScale;
        host.Step(frames);
        var water = river.DrawnMaterials[1];
        // The river must draw with a copy of its own; moving the asset would move the pond as
        // well.
        Assert.NotSame(asset, water);
        // Compared without a tolerance, which works because the half-second steps and these speeds
        // add up exactly in binary.
        Assert.Equal(new Vector2(0f, mainY), water.MainTextureOffset);
        Assert.Equal(new Vector2(0f, bumpY), water.GetTextureOffset(animate_uv.BumpMapName));
        // The asset and the other object using it stay still, as does the renderer's other material.
        Assert.Equal(Vector2.Zero, asset.MainTextureOffset);
        Assert.Same(asset, pond.DrawnMaterials[0]);
        Assert.Equal(Vector2.Zero, river.DrawnMaterials[0].MainTextureOffset);
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    [Fact]
    public void AWaterWithoutThatMaterialIsReportedOnceAndLeftAlone()
    {
        using var host = Start(s =>
        {
            var r = Water(s, "river", new Material(s.Engine.Graphics.FindShader(Shader.Standard)));
            // The renderer has one material, so index 3 lies outside its list.
            r.Object.AddComponent<animate_uv>(a => a.material_index = 3);
            s.CreateObject("bare").AddComponent<SetScrollSpeed>(a => a.speed = 1f);
        });
        // Several frames are stepped because Assert.Single also fails on a second match: a message
        // repeated each frame would be caught.
        host.Step(5);
        Assert.Empty(host.Engine.Log.Exceptions);
        Assert.Single(host.Engine.Log.Recent, l => l.Contains("wants material 3"));
        Assert.Single(host.Engine.Log.Recent, l => l.Contains("'bare' has no mesh renderer"));
    }

    /// <summary>
    /// Two frames make one second, so a speed of 2 gives 2, or -2 when flipped. A time scale of
    /// zero leaves the timer at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, true, 1f, 2, -2f)]
    [InlineData(2f, false, 1f, 2, 2f)]
    [InlineData(3f, false, 0f, 4, 0f)]
    public void TheScrollTimerRunsWithScaledTime(float speed, bool flip, float timeScale, int frames, float expected)
    {
        SetScrollSpeed scroll = null!;
        MeshRenderer renderer = null!;
        using var host = Start(s =>
        {
            renderer = Water(s, "stream", new Material(s.Engine.Graphics.FindShader(Shader.Standard)));
            scroll = renderer.Object.AddComponent<SetScrollSpeed>(a => (a.speed, a.flipDirection) = (speed, flip));
        });
        host.Engine.Time.TimeScale = timeScale;
        host.Step(frames);
        Assert.Equal(expected, scroll.Timer, 5);
        // The timer has to reach the material that is drawn, not just the component's own
        // property.
        Assert.Equal(expected, renderer.DrawnMaterials[0].GetFloat(SetScrollSpeed.TimerName), 5);
    }

    [Fact]
    public void SpinningObjectsStartAtRandomPhasesAndTurnAtTheirSpeed()
    {
        Rotate a = null!, b = null!;
        using var host = Start(s =>
        {
            a = s.CreateObject("fan a").AddComponent<Rotate>(r => r.speed = new Vector3(0f, 90f, 0f));
            b = s.CreateObject("fan b").AddComponent<Rotate>(r => r.speed = new Vector3(0f, 90f, 0f));
        });
        host.Step();
        var (yawA, yawB) = (Yaw(a), Yaw(b));
        Assert.NotEqual(yawA, yawB, 1);
        // The first frame turned each by its random phase (0..90) plus half a second.
        Assert.InRange(GameMath.DeltaAngle(45f, yawA), -0.01f, 90.01f);
        // Two frames are one second, which at 90 degrees a second is a quarter turn.
        host.Step(2);
        // The signed difference is used because Euler angles may wrap: 225 and -135 are the same
        // heading.
        Assert.Equal(90f, GameMath.DeltaAngle(yawA, Yaw(a)), 2);
        host.Engine.Time.TimeScale = 0f;
        var frozen = Yaw(b);
        host.Step(4);
        Assert.Equal(frozen, Yaw(b), 4);
    }

    private static float Yaw(Rotate r) => r.Transform.LocalEulerAngles.Y;
}
