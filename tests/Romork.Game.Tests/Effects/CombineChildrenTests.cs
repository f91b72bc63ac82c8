/*
 * Checks that CombineChildren merges the meshes below an object by material without moving a
 * triangle. Build sets up a root with posed parts, adds the component last and steps one frame so
 * that it runs. The tests then compare world-space triangles of the parts with those of the
 * combined meshes. That works after the merge because the parts keep their meshes and transforms
 * and only their renderers are switched off.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Rendering;
using Romork.Game.Effects;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class CombineChildrenTests
{
    /// <summary>
    /// Parts are in the order of the material sets given to Build, so tests address them by index.
    /// The test that receives the yard disposes its host.
    /// </summary>
    private sealed record Yard(HeadlessHost Host, SceneObject Root, List<MeshRenderer> Parts);

    /// <summary>
    /// A turned, scaled and moved root with parts at their own poses, one level deeper for the last,
    /// each drawn with the given materials.
    /// </summary>
    private static Yard Build(Func<Scene, Material[][]> materials, Action<List<MeshRenderer>>? before = null, Mesh? mesh = null)
    {
        SceneObject root = null!;
        var parts = new List<MeshRenderer>();
        var host = GameHost.Start("yard", s =>
        {
            root = s.CreateObject("Scenery", null, new Vector3(30f, 0f, -12f));
            root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
            // The uneven scale over turned parts shears them, so a merge has to use full matrices;
            // combining position, rotation and scale separately would misplace corners.
            root.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            var sets = materials(s);
            SceneObject? previous = null;
            for (var i = 0; i < sets.Length; i++)
            {
                // The last part hangs below the one before it, which tests a deeper level. With a
                // single part there is no previous one and it goes on the root.
                var parent = i == sets.Length - 1 && previous is not null ? previous : root;
                var o = s.CreateObject("part" + i, parent, new Vector3(i * 3f, i * 0.5f, -i));
                o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, i)), 0.3f * i);
                // Without a given mesh, boxes and cylinders alternate, so parts differ in shape
                // and a mix-up between neighbours shows.
                o.AddComponent<MeshHolder>(h => h.Mesh = mesh ?? (i % 2 == 0 ? MeshBuilder.Box(1f, 2f, 1f) : MeshBuilder.Cylinder(0.5f, 1f, 6)));
                var set = sets[i];
                parts.Add(o.AddComponent<MeshRenderer>(r => r.SharedMaterials = set));
                previous = o;
            }
            // Runs when the parts exist but before the component is added, so changes such as a
            // disabled renderer are in place when it combines.
            before?.Invoke(parts);
            root.AddComponent<CombineChildren>();
        });
        host.Step();
        return new Yard(host, root, parts);
    }

    /// <summary>
    /// Makes new materials on each call. Parts that should share one must be given the same
    /// instance, so tests call this once and reuse the array.
    /// </summary>
    private static Material[] Materials(Scene s, int n) =>
        Enumerable.Range(0, n).Select(i => new Material(s.Engine.Graphics.FindShader(Shader.Standard), "m" + i)).ToArray();

    /// <summary>Every triangle of the pieces as world-space corners.</summary>
    private static List<Vector3[]> WorldTriangles(IEnumerable<(Mesh Mesh, int SubMesh, Transform At)> pieces)
    {
        var list = new List<Vector3[]>();
        foreach (var (mesh, sub, at) in pieces)
        {
            // The indices form a flat list in which three in a row make one triangle.
            var tris = mesh.GetTriangles(sub);
            for (var i = 0; i < tris.Length; i += 3)
                list.Add(Enumerable.Range(0, 3).Select(k => Vector3.Transform(mesh.Vertices[tris[i + k]], at.LocalToWorld)).ToArray());
        }
        return list;
    }

    /// <summary>The same triangles, corners in the same order, in any order of triangles, to a millimetre.</summary>
    private static void AssertSameTriangles(List<Vector3[]> expected, List<Vector3[]> actual)
    {
        // Equal counts, together with removing each match below, make this a one-to-one pairing:
        // no triangle may be missing, added or doubled.
        Assert.Equal(expected.Count, actual.Count);
        var left = actual.ToList();
        foreach (var t in expected)
        {
            // Corner k is compared with corner k, so a triangle with reversed winding does not
            // match.
            var match = left.FindIndex(a => Enumerable.Range(0, 3).All(k => Vector3.Distance(a[k], t[k]) < 1e-3f));
            Assert.True(match >= 0, $"no combined triangle at {string.Join(" ", t)}");
            left.RemoveAt(match);
        }
    }

    [Fact]
    public void PartsOfOneMaterialBecomeOneMeshOnTheObjectItselfInTheSamePlaces()
    {
        Material shared = null!;
        var yard = Build(s =>
        {
            shared = Materials(s, 1)[0];
            return [[shared], [shared], [shared]];
        });
        using var _ = yard.Host;
        var before = WorldTriangles(yard.Parts.Select(p => (p.GetComponent<MeshHolder>()!.Mesh!, 0, p.Transform)));

        var renderer = yard.Root.GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        Assert.True(renderer.Enabled);
        Assert.Same(shared, renderer.SharedMaterial);
        Assert.All(yard.Parts, p => Assert.False(p.Enabled));
        // With a single material the result goes on the root, and no combined child is created.
        Assert.DoesNotContain(yard.Root.Children, c => c.Name == CombineChildren.CombinedName);
        AssertSameTriangles(before, WorldTriangles([(yard.Root.GetComponent<MeshHolder>()!.Mesh!, 0, yard.Root.Transform)]));
        yard.Host.AssertNoExceptions();
    }

    [Fact]
    public void TwoMaterialsGiveTwoCombinedChildrenAndADisabledPartIsLeftOut()
    {
        Material[] m = null!;
        var yard = Build(s =>
        {
            m = Materials(s, 2);
            // Part 2 is switched off, which leaves part 0 alone for the first material and parts 1
            // and 3 for the second. Part 3 is a child of part 2 and must still be combined, as
            // only its parent's renderer is off.
            return [[m[0]], [m[1]], [m[0]], [m[1]]];
        }, parts => parts[2].Enabled = false);
        using var _ = yard.Host;
        var combined = yard.Root.Children.Where(c => c.Name == CombineChildren.CombinedName).ToList();
        Assert.Equal(2, combined.Count);
        Assert.Null(yard.Root.GetComponent<MeshRenderer>());
        foreach (var (child, material, parts) in new[] { (combined[0], m[0], new[] { 0 }), (combined[1], m[1], new[] { 1, 3 }) })
        {
            // The child adds no pose of its own, so its vertices have to be in the root's space.
            Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (child.Transform.LocalPosition, child.Transform.LocalRotation, child.Transform.LocalScale));
            Assert.Same(material, child.GetComponent<MeshRenderer>()!.SharedMaterial);
            var expected = WorldTriangles(parts.Select(i => (yard.Parts[i].GetComponent<MeshHolder>()!.Mesh!, 0, yard.Parts[i].Transform)));
            AssertSameTriangles(expected, WorldTriangles([(child.GetComponent<MeshHolder>()!.Mesh!, 0, child.Transform)]));
        }
        // The disabled part is neither combined nor changed.
        Assert.False(yard.Parts[2].Enabled);
        Assert.Same(m[0], yard.Parts[2].SharedMaterial);
        Assert.All(new[] { 0, 1, 3 }, i => Assert.False(yard.Parts[i].Enabled));
    }

    [Fact]
    public void MaterialsBeyondTheLastSubMeshReuseIt()
    {
        // The two sub-meshes hold one and two triangles, so the triangle count of a result tells
        // which one it was built from.
        var mesh = new Mesh("two parts")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One],
            SubMeshCount = 2,
        };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 3, 1, 3, 4], 1);
        Material[] m = null!;
        var yard = Build(s =>
        {
            m = Materials(s, 3);
            // One part carries three materials for two sub-meshes.
            return [m];
        }, mesh: mesh);
        using var _ = yard.Host;
        var counts = yard.Root.Children.Where(c => c.Name == CombineChildren.CombinedName)
            .Select(c => (c.GetComponent<MeshRenderer>()!.SharedMaterial!.Name, c.GetComponent<MeshHolder>()!.Mesh!.TriangleCount));
        // The third material has index 2, past the last sub-mesh at index 1, so it draws that one
        // again and also gets 2 triangles.
        Assert.Equal([("m0", 1), ("m1", 2), ("m2", 2)], counts);
    }
}
