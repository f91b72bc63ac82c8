/*
 * Plays a whole level headless to check what the gear-up glow and the text hint do when the
 * throttle is pressed in neutral. Both tests let the level run for 65 frames, queue a throttle
 * touch through HoldThrottle, then step to the frame they inspect. The glow follows the throttle
 * and can return, while the hint is shown once and goes when a gear is selected or its time is up.
 */
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;

namespace Romork.Game.Tests.Vehicle;

public class GearHintTests : ClassStateTest
{
    private const string Controls = "HUD/GUIGameControls";

    /// <summary>
    /// Aims at the centre of the throttle's current screen rectangle, so a moved button is still
    /// hit. The touch is queued from the current frame count, so call this before stepping.
    /// </summary>
    private static void HoldThrottle(HeadlessHost host, int frames)
    {
        var throttle = host.Component<TextureElement>($"{Controls}/Throttle").ScreenRect.Center;
        host.Input.Hold(host.Engine.Time.FrameCount, throttle, frames);
    }

    [Fact]
    public void ThrottleInNeutralPulsesAGlowOverGearUpAndGivesTheHintOncePerLevel()
    {
        using var host = GameHost.StartLevel();
        host.Step(65);
        var glow = host.Component<TextureElement>($"{Controls}/GearHintGlow");
        var hint = host.Object($"{Controls}/GearHint");
        var gearUp = host.Component<TextureElement>($"{Controls}/Gear");
        Assert.False(glow.Enabled);
        Assert.False(hint.ActiveSelf);

        HoldThrottle(host, 60);
        host.Step(10);
        Assert.True(glow.Enabled);
        Assert.Equal(gearUp.ScreenRect, glow.ScreenRect);
        Assert.True(glow.Transform.Position.Z > gearUp.Transform.Position.Z, "the glow lies in front of the button");
        var alphas = new List<float>();
        // After the 10 frames above, these samples end at frame 50 of the 60-frame hold, so the
        // throttle stays down while the alpha is recorded.
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            alphas.Add(glow.Color.A);
        }
        Assert.True(alphas.Max() - alphas.Min() > 0.2f, "the glow pulses");
        // The button's own alpha is the controller's: released, since no finger is on it.
        Assert.Equal(MobileCarController.ReleasedAlpha, gearUp.Color.A);
        Assert.True(hint.ActiveInHierarchy);
        Assert.Contains("Press E", hint.GetComponentInChildren<TextElement>()!.Text);

        // Letting go stops the glow; selecting a gear takes the hint away.
        host.Step(20);
        Assert.False(glow.Enabled);
        host.Input.TapElement(host.Engine.Time.FrameCount, $"{Controls}/Gear");
        host.Step(30);
        Assert.Equal(Gearbox.First, host.Component<MobileCarController>(LevelVehicles.TruckName).Drivetrain.Gear);
        Assert.False(hint.ActiveSelf);

        // Back in neutral the glow comes again, the hint does not.
        host.Input.TapElement(host.Engine.Time.FrameCount, $"{Controls}/GearDown");
        host.Step(30);
        HoldThrottle(host, 20);
        host.Step(10);
        Assert.True(glow.Enabled);
        Assert.False(hint.ActiveSelf);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheHintGoesAfterItsSecondsEvenInNeutral()
    {
        using var host = GameHost.StartLevel();
        host.Step(65);
        HoldThrottle(host, 400);
        host.Step(10);
        var hint = host.Object($"{Controls}/GearHint");
        Assert.True(hint.ActiveSelf);
        // Counts 60 frames a second. The glow check below needs the throttle still held, so 10 +
        // hintSeconds * 60 must stay under the 400 frames queued above.
        host.Step((int)(new GearHint().hintSeconds * 60f));
        Assert.False(hint.ActiveSelf);
        Assert.True(host.Component<TextureElement>($"{Controls}/GearHintGlow").Enabled);
    }
}
