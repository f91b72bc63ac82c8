/*
 * Checks that a mesh batch joins the pieces added for one material object into one mesh and is
 * empty after Combine. The pieces are added as alsoPaint, red, alsoPaint, so grouping and
 * first-seen order both show in the result.
 */
using System.Numerics;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Rendering;

public class MeshBatchTests
{
    [Fact]
    public void PiecesMergePerMaterialObjectInTheOrderTheMaterialsCameAndLeaveTheBatchEmpty()
    {
        using var host = TestEngine.Start(_ => { });
        var shader = host.Engine.Graphics.FindShader(Shader.Standard);
        var red = new Material(shader, "paint");
        var alsoPaint = new Material(red);
        var box = MeshBuilder.Box(1f, 1f, 1f);
        var batch = new MeshBatch();
        batch.Add(alsoPaint, new CombineInstance(box, 0, Matrix4x4.Identity));
        batch.Add(red, new CombineInstance(box, 0, Matrix4x4.CreateTranslation(3f, 0f, 0f)));
        batch.Add(alsoPaint, new CombineInstance(box, 0, Matrix4x4.CreateTranslation(-3f, 0f, 0f)));

        var merged = batch.Combine();

        // A copy of a material is a material of its own, even with the same name and values.
        Assert.Equal([alsoPaint, red], merged.Select(m => m.Material));
        // The copy was added twice and red once, so the counts are two boxes and one box, in that
        // order.
        Assert.Equal([2 * box.TriangleCount, box.TriangleCount], merged.Select(m => m.Mesh.TriangleCount));
        Assert.Empty(batch.Combine());
    }
}
