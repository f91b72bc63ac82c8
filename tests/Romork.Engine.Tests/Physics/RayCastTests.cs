/*
 * Checks ray casts against boxes, triggers and height-field terrain, including rays that can hit
 * nothing and terrain data that cannot form a shape. Each test builds a small scene and casts
 * straight into it, then compares the hit's point, distance, normal and owner with values worked
 * out from the layout. The main theory puts a zone, a box and a wall in one line, and each row
 * changes the reach or the filters to pick which of them is found.
 */
using System.Numerics;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;

namespace Romork.Engine.Tests.Physics;

public class RayCastTests
{
    /// <summary>
    /// The lower-cased names double as the names of the scene objects, so a rename here needs the
    /// same rename in the scene below.
    /// </summary>
    public enum Expect { Wall, Box, Zone, Nothing }

    [Theory]
    [InlineData(0f, 20f, false, false, Expect.Box)]
    [InlineData(0f, 4f, false, false, Expect.Nothing)]   // the box's face is 4.5 m away
    [InlineData(0f, 20f, true, false, Expect.Wall)]      // the ignored box is looked through
    [InlineData(0f, 20f, true, true, Expect.Zone)]       // triggers only when asked for
    [InlineData(0f, 9.4f, true, false, Expect.Nothing)]  // the wall's face is 9.5 m away
    [InlineData(20000f, 20f, false, false, Expect.Box)]  // far from the origin
    public void RayHitsTheNearestColliderWithinItsDistance(float offset, float distance, bool ignoreBox, bool hitTriggers, Expect expected)
    {
        var o = new Vector3(offset, 0f, offset);
        using var host = Start(s =>
        {
            var box = Box(s, "box", o + new Vector3(0f, 1f, 5f), Vector3.One);
            box.GetComponent<RigidBody>()!.UseGravity = false;
            s.CreateObject("wall", localPosition: o + new Vector3(0f, 1f, 10f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 4f, 1f));
            Trigger(s, "zone", o + new Vector3(0f, 1f, 2f), new Vector3(1f, 1f, 1f));
        });
        var scene = host.Engine.Scenes.Current;
        var ignore = ignoreBox ? scene.Find("box")!.GetComponent<RigidBody>() : null;
        // The direction has length 2 on purpose. Distances must still come out in metres: the box
        // is reported at 4.5, not at 2.25.
        var hit = host.Engine.Physics.RayCast(o + new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 2f), distance, out var h, ignore, hitTriggers);
        if (expected == Expect.Nothing)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        var name = expected.ToString().ToLowerInvariant();
        Assert.Equal(name, h.Collider.Object.Name);
        // Each face is the centre's distance less half the depth of 1 m: 5 - 0.5, 10 - 0.5 and 2 -
        // 0.5.
        var face = expected switch { Expect.Box => 4.5f, Expect.Wall => 9.5f, _ => 1.5f };
        Assert.Equal(face, h.Distance, 3);
        // Near 20000 neighbouring floats lie about 0.002 apart, so the point is held to two
        // decimals while the distance keeps three.
        Assert.Equal(o.Z + face, h.Point.Z, 2);
        Assert.Equal(-1f, h.Normal.Z, 3);
        // Only the box was built with a rigid body; for the wall and the zone the hit names a
        // collider and leaves Body null.
        Assert.Equal(expected == Expect.Box, h.Body is not null);
    }

    /// <summary>
    /// The first and third rows have a zero direction, paired with a zero and a negative distance.
    /// The second is a level ray 1 m up that runs along the ground without meeting it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 5f)]
    [InlineData(0f, 0f, -1f)]
    public void DegenerateRaysMissInsteadOfThrowing(float dx, float dy, float distance)
    {
        using var host = Start(s => Ground(s));
        Assert.False(host.Engine.Physics.RayCast(new Vector3(0f, 1f, 0f), new Vector3(dx, dy, 0f) * (distance < 0 ? -1 : 1), distance, out _));
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(-2f, -2f)]
    public void HeightFieldTerrainIsHitAtItsHeightsAndCarriesABox(float x, float z)
    {
        // A 20 m square with a 4 m peak in the middle: 2.4 m high at 2 m from the peak along both axes.
        using var host = Start(s =>
        {
            s.CreateObject("Terrain").AddComponent<TerrainCollider>(t =>
            {
                // Three samples across 20 m stand 10 m apart, and the fifth of the nine heights is
                // the centre. On the flat triangle that slopes from the peak the height is 4 - 0.4
                // * 2 - 0.4 * 2 = 2.4; smooth blending of the four corners would give 2.56.
                t.Size = new Vector2(20f, 20f);
                t.SamplesX = 3;
                t.SamplesZ = 3;
                t.Heights = [0f, 0f, 0f, 0f, 4f, 0f, 0f, 0f, 0f];
            });
            Box(s, "crate", new Vector3(x * 2.5f, 8f, z * 2.5f), new Vector3(0.5f, 0.5f, 0.5f));
        });
        Assert.True(host.Engine.Physics.RayCast(new Vector3(x, 10f, z), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal(2.4f, hit.Point.Y, 3);
        // The slope of 0.4 along both axes gives a normal with Y = 1 / sqrt(1.32), about 0.87,
        // leaning away from the peak and so towards the side the ray came down on.
        Assert.True(hit.Normal.Y > 0.8f && MathF.Sign(hit.Normal.X) == MathF.Sign(x), $"{hit.Normal}");
        host.Step(60);
        Assert.True(host.Engine.Scenes.Current.Find("crate")!.Transform.Position.Y > 0f);
    }

    [Fact]
    public void BadHeightFieldIsReportedAndLeavesNoShape()
    {
        using var host = Start(s => s.CreateObject("Terrain").AddComponent<TerrainCollider>(t =>
        {
            t.SamplesX = 3;
            t.SamplesZ = 3;
            // Two heights cannot fill nine samples. The scene must still start: the fault goes to
            // the log and the collider is left without a shape.
            t.Heights = [0f, 1f];
        }));
        Assert.False(host.Engine.Physics.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out _));
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("do not fill a 3 x 3 grid", StringComparison.Ordinal));
    }
}
