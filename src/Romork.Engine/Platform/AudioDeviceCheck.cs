namespace Romork.Engine.Platform;

/// <summary>
/// Whether a sound device can be there at all, asked before a sound library looks: on Linux a machine
/// with no sound card and no sound server (a container, CI under Xvfb) makes ALSA print errors of its own.
/// </summary>
public static class AudioDeviceCheck
{
    /// <summary>False when there is surely nothing to play on; true when a device may answer.</summary>
    public static bool MayHaveDevice(Func<string, string?> environment, Func<string, bool> exists)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        if (exists("/dev/snd")) return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")));
    }
}
