/*
 * Checks the process start data for opening a link, without starting a process.
 */
using Romork.Engine.Platform;

namespace Romork.Engine.Tests.Platform;

public class SystemLinkLauncherTests
{
    [Fact]
    public void TheAddressIsOneArgumentOfTheOpenerWithoutAShell()
    {
        // The address carries characters a shell would act on, so any splitting or quoting would
        // change the argument compared below.
        const string address = "https://example.com/?q=$(id);ls|cat&x='\"";
        var start = SystemLinkLauncher.StartInfo(address);
        if (OperatingSystem.IsWindows())
        {
            // Shell-execute of the bare address; no command interpreter takes part.
            Assert.Equal(address, start.FileName);
            return;
        }
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([address], start.ArgumentList);
    }
}
