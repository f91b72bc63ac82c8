/*
 * Wins a level and follows the opacity of a result button through one whole fade and into the next
 * showing.
 */
using Romork.Engine.Elements;
using Romork.Game.Effects;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class FadeInTests : ClassStateTest
{
    [Fact]
    public void TheResultPanelFadesInAtItsFinalRectanglesAndFadesAgainOnTheNextShowing()
    {
        using var host = GameHost.StartLevel();
        host.Step();
        var manager = host.Component<LevelManager>("LevelManager");
        manager.Win();
        host.Step();
        var menu = host.Component<TextureElement>("HUD/GUIResults/MenuButton");
        var placed = menu.ScreenRect;
        var early = ElementOpacity.Of(menu);
        Assert.InRange(early, 0.01f, 0.5f);
        // The cast drops a fraction of a frame, so one more is stepped to reach full opacity.
        host.Step((int)(FadeIn.DefaultSeconds * 60f) + 1);
        Assert.Equal(1f, ElementOpacity.Of(menu));
        Assert.Equal(placed, menu.ScreenRect);

        // No frame is stepped between these calls and the check, so switching the panel on must
        // itself reset the opacity.
        host.Object("HUD/GUIResults").SetActive(false);
        host.Object("HUD/GUIResults").SetActive(true);
        Assert.Equal(0f, ElementOpacity.Of(menu));
        host.AssertNoExceptions();
    }
}
