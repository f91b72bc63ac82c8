/*
 * Checks how a renderer shares materials and when it makes a copy of its own. Renderers start out
 * drawing the shared asset; GetMaterial replaces one slot with a private copy, and assigning the
 * shared list again drops such copies. The remaining tests cover which sub-mesh a material draws
 * and what a material returns for values that were never set. A host is started in most tests
 * because shaders are looked up through the engine's graphics.
 */
using System.Numerics;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ChangingOneObjectsMaterialLeavesTheAssetAndOtherObjectsAlone()
    {
        MeshRenderer a = null!, b = null!;
        Material asset = null!;
        using var host = TestEngine.Start(s =>
        {
            asset = new Material(s.Engine.Graphics.FindShader("Water")) { Name = "water" };
            asset.SetFloat("_EnvTimer", 1f);
            a = s.CreateObject("a").AddComponent<MeshRenderer>(r => r.SharedMaterial = asset);
            b = s.CreateObject("b").AddComponent<MeshRenderer>(r => r.SharedMaterial = asset);
        });

        // This call makes the copy, so the changes below land on it and not on the asset that b
        // also draws.
        var own = a.GetMaterial(0);
        own.SetTextureOffset("_MainTex", new Vector2(0, -2.5f));
        own.SetTextureOffset("_BumpMap", new Vector2(0, -5f));
        own.SetFloat("_EnvTimer", 7f);

        // Further reads must return the same copy; a fresh one each time would lose the values
        // just set.
        Assert.Same(own, a.Material);
        Assert.Same(own, a.DrawnMaterials[0]);
        Assert.Equal(new Vector2(0, -2.5f), a.Material!.MainTextureOffset);
        Assert.Equal(new Vector2(0, -5f), own.GetTextureOffset("_BumpMap"));
        // Setting only the offset leaves the scale at its default of one.
        Assert.Equal(Vector2.One, own.GetTextureScale("_BumpMap"));
        Assert.Equal(7f, own.GetFloat("_EnvTimer"));
        // The copy has its own values but goes on using the asset's shader object.
        Assert.Same(asset.Shader, own.Shader);

        Assert.Equal(Vector2.Zero, asset.MainTextureOffset);
        Assert.Equal(1f, asset.GetFloat("_EnvTimer"));
        Assert.Same(asset, b.DrawnMaterials[0]);
        Assert.Same(asset, b.SharedMaterial);
    }

    [Fact]
    public void SettingSharedMaterialsCopiesTheListAndDropsOwnCopies()
    {
        MeshRenderer r = null!;
        using var host = TestEngine.Start(s => r = s.CreateObject("r").AddComponent<MeshRenderer>());
        var shader = host.Engine.Graphics.FindShader(Shader.Standard);
        var second = new Material(shader);
        var list = new[] { new Material(shader), second };
        r.SharedMaterials = list;
        var own = r.GetMaterial(1);
        // The caller's list still holds the asset.
        Assert.Same(second, list[1]);
        Assert.NotSame(second, own);
        // The copy takes the slot in the renderer's own list, so even the shared list now shows
        // it.
        Assert.Same(own, r.SharedMaterials[1]);
        r.SharedMaterials = list;
        // After the reassignment the slot holds the asset again, so this call has to make a new
        // copy.
        Assert.NotSame(own, r.GetMaterial(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => r.GetMaterial(2));
    }

    /// <summary>
    /// Material i draws sub-mesh min(i, count - 1): with two sub-meshes the third material gives
    /// min(2, 1) = 1. With fewer materials than sub-meshes, as in the second row, the later
    /// sub-meshes are not reached.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 0, 1, 1 })]
    [InlineData(1, 3, new[] { 0 })]
    [InlineData(2, 2, new[] { 0, 1 })]
    public void ExtraMaterialsDrawTheLastSubMesh(int materials, int subMeshes, int[] expected)
    {
        Assert.Equal(expected, Enumerable.Range(0, materials).Select(i => MeshRenderer.SubMeshFor(i, subMeshes)));
    }

    [Fact]
    public void ColourIsTheColourVectorAndUnsetValuesReadAsDefaults()
    {
        using var host = TestEngine.Start(_ => { });
        var m = new Material(host.Engine.Graphics.FindShader(Shader.Standard));
        Assert.Equal(Color.White, m.Color);
        m.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        // The colour is no separate field: it is stored as the vector under ColorName, so either
        // way of access sees the other's changes.
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 0.5f), m.GetVector(Material.ColorName));
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.Null(m.GetTexture("_BumpMap"));
        m.SetTextureScale("_MainTex", new Vector2(2, 3));
        m.MainTextureOffset = new Vector2(0.5f, 0.25f);
        // Scale fills the first two components and offset the last two. They were set by separate
        // calls, so neither may overwrite the other.
        Assert.Equal(new Vector4(2, 3, 0.5f, 0.25f), m.Textures["_MainTex"].ScaleOffset);
    }
}
