/*
 * Checks when a Linux machine may have an audio device, using a made-up environment and file list
 * in place of the real ones.
 */
using Romork.Engine.Platform;

namespace Romork.Engine.Tests.Platform;

public class AudioDeviceCheckTests
{
    [Theory]
    [InlineData(null, null, new string[0], false)]
    [InlineData("tcp:studio", null, new string[0], true)]
    [InlineData(null, null, new[] { "/dev/snd" }, true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/pulse/native" }, true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/pipewire-0" }, true)]
    [InlineData(null, "/run/user/1000", new string[0], false)]
    public void OnLinuxADeviceIsLookedForOnlyWhereASoundCardOrServerCanBe(string? pulseServer, string? runtime, string[] present, bool expected)
    {
        // On other systems the rows pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["PULSE_SERVER"] = pulseServer, ["XDG_RUNTIME_DIR"] = runtime };
        // Names outside the dictionary read as null, like unset variables, and a path exists when
        // the row lists it.
        Assert.Equal(expected, AudioDeviceCheck.MayHaveDevice(n => environment.GetValueOrDefault(n), present.Contains));
    }
}
