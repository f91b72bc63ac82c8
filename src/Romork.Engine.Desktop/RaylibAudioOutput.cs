using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Romork.Engine.Audio;
using Romork.Engine.Diagnostics;
using Romork.Engine.Platform;

namespace Romork.Engine.Desktop;

/// <summary>
/// The sound device through raylib: an audio stream whose callback, on raylib's audio thread, only
/// copies samples that the main thread mixed ahead into a ring. Each frame the ring is topped up to
/// a few frames' worth, so a slow frame does not starve the device and the callback never waits.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Seconds mixed ahead of the device: about three frames, within these limits.</summary>
    public const float MinLead = 0.04f;
    public const float MaxLead = 0.15f;

    // The callback is a plain function pointer with no state of its own; one window, so one stream.
    private static SampleRing? s_ring;

    private readonly AudioStream _stream;
    private readonly SampleRing _ring = new(16384);
    private readonly float[] _block = new float[AudioMixer.BlockSize];
    private bool _disposed;

    private RaylibAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>Opens the default device; null, with one log line, when there is none (as under Xvfb).</summary>
    public static RaylibAudioOutput? Open(Log log)
    {
        if (AudioDeviceCheck.MayHaveDevice(Environment.GetEnvironmentVariable, p => Path.Exists(p)))
        {
            // raylib reports a missing device in several lines of its own; ours is the one that matters.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No audio device: the game runs silent.");
            return null;
        }
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        var output = new RaylibAudioOutput(stream);
        s_ring = output._ring;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return output;
    }

    public void Pump(AudioMixer mixer, float frameSeconds)
    {
        var lead = (int)(Math.Clamp(frameSeconds * 3f, MinLead, MaxLead) * AudioMixer.SampleRate);
        var wanted = Math.Min(lead, _ring.Capacity) - _ring.Count;
        while (wanted > 0)
        {
            var block = _block.AsSpan(0, Math.Min(wanted, _block.Length));
            mixer.Render(block);
            _ring.Write(block);
            wanted -= block.Length;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (s_ring is { } ring) ring.Read(output);
        else output.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_ring = null;
        Raylib.CloseAudioDevice();
    }
}
