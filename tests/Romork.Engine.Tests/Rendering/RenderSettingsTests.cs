/*
 * Checks that render settings do not leak from one scene to the next. The first scene changes fog
 * and ambient light, then a second scene records the settings it sees while it is being built.
 */
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void ASceneStartsWithTheDefaultLightingWhateverTheSceneBeforeSet()
    {
        using var host = TestEngine.Start(s =>
        {
            var settings = s.Engine.Graphics.Settings;
            settings.Fog = true;
            settings.FogColor = new Color(1f, 0f, 0f);
            settings.AmbientLight = new Color(0.9f, 0.9f, 0.9f);
        });
        // A fresh instance supplies the expected colours, so the test holds even if the defaults
        // change.
        var defaults = new RenderSettings();
        RenderSettings? seenByNext = null;
        host.Engine.Scenes.Register("next", s => seenByNext = s.Engine.Graphics.Settings);
        host.Engine.Scenes.Load("next");
        // The load is followed by a step so that the scene's build callback has run before its
        // capture is checked.
        host.Step();

        Assert.NotNull(seenByNext);
        Assert.False(seenByNext.Fog);
        Assert.Equal(defaults.FogColor, seenByNext.FogColor);
        Assert.Equal(defaults.AmbientLight, seenByNext.AmbientLight);
    }
}
