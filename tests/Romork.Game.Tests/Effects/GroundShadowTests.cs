/*
 * Places a pitched and turned body above the ground and checks where one stepped frame puts the
 * shade that follows it.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Game.Effects;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class GroundShadowTests
{
    [Fact]
    public void TheShadeLiesFlatUnderAPitchedBodyTurnedWithItsHeadingAndPushedFromTheSun()
    {
        SceneObject body = null!;
        SceneObject shade = null!;
        using var host = GameHost.Start("shade", s =>
        {
            body = s.CreateObject("Body", localPosition: new Vector3(100f, 2.5f, -40f));
            shade = s.CreateObject("Shade");
            shade.AddComponent<GroundShadow>(g =>
            {
                g.body = body.Transform;
                g.footprintCentre = new Vector3(0f, -1f, 2f);
                g.groundHeight = 0.03f;
                g.sunOffset = new Vector2(0.5f, 0.25f);
            });
        });
        // Heading 90 degrees (facing +x), nose pitched down as on a kerb.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        host.Step();

        // The pitch and heading turn the local point (0, -1, 2) into an offset of about (1.76,
        // -1.38, 0), so the centre is near (101.76, 1.12, -40). With the sun offset the shade
        // belongs at (102.26, 0.03, -39.75); the centre's own height is dropped.
        var centre = body.Transform.TransformPoint(new Vector3(0f, -1f, 2f));
        var at = shade.Transform.Position;
        Assert.Equal(centre.X + 0.5f, at.X, 3);
        Assert.Equal(0.03f, at.Y, 3);
        Assert.Equal(centre.Z + 0.25f, at.Z, 3);
        // An up vector of +y shows that the pitch is left out, and a forward vector of +x that the
        // heading is kept.
        var up = Vector3.Transform(Vector3.UnitY, shade.Transform.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, shade.Transform.Rotation);
        Assert.Equal(1f, up.Y, 3);
        Assert.Equal(1f, forward.X, 3);
        host.AssertNoExceptions();
    }
}
