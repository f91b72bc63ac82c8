using System.Runtime.InteropServices;

namespace Romork.Engine.Desktop.Platform;

/// <summary>
/// Whether an X display can be opened, asked before the window is made: raylib crashes the process
/// when its window system fails to start, instead of reporting it.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when the display answers (or cannot be asked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return string.IsNullOrEmpty(name)
                    ? "No X display: DISPLAY is not set. Run under xvfb-run -s \"-screen 0 1280x720x24\" on a machine without a screen."
                    : $"The X display '{name}' cannot be opened.";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null; // no Xlib here; let the window system speak for itself
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
