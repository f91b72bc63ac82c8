using Romork.Engine.Audio;
using static Romork.Game.Sound.ClipSynth;

namespace Romork.Game.Sound;

/// <summary>
/// The game's short sounds, each synthesised the first time it is asked for and then shared: the
/// samples never change, so every engine of the process may play the same clip.
/// </summary>
internal static class SoundBank
{
    private static readonly Lazy<SoundClip> s_click = new(BuildClick);
    private static readonly Lazy<SoundClip> s_gearClunk = new(BuildGearClunk);
    private static readonly Lazy<SoundClip> s_airHiss = new(BuildAirHiss);
    private static readonly Lazy<SoundClip> s_couplingClank = new(BuildCouplingClank);
    private static readonly Lazy<SoundClip> s_coneKnock = new(BuildConeKnock);
    private static readonly Lazy<SoundClip> s_wallThump = new(BuildWallThump);
    private static readonly Lazy<SoundClip> s_barrierClack = new(BuildBarrierClack);
    private static readonly Lazy<SoundClip> s_metalBang = new(BuildMetalBang);
    private static readonly Lazy<SoundClip> s_fanfare = new(BuildFanfare);
    private static readonly Lazy<SoundClip> s_lowTone = new(BuildLowTone);

    public static SoundClip Click => s_click.Value;
    public static SoundClip GearClunk => s_gearClunk.Value;
    public static SoundClip AirHiss => s_airHiss.Value;
    public static SoundClip CouplingClank => s_couplingClank.Value;
    public static SoundClip Fanfare => s_fanfare.Value;
    public static SoundClip LowTone => s_lowTone.Value;

    public static SoundClip Impact(ImpactKind kind) => kind switch
    {
        ImpactKind.Cone => s_coneKnock.Value,
        ImpactKind.Barrier => s_barrierClack.Value,
        ImpactKind.Metal => s_metalBang.Value,
        _ => s_wallThump.Value,
    };

    private static SoundClip BuildClick()
    {
        var b = Buffer(0.03f);
        Partial(b, 2300f, 0.6f, 0.004f);
        Noise(b, 0.6f, 0.003f, 4000f, 0.7f, Band.High);
        return Finish("click", b);
    }

    /// <summary>The lever's knock into the gate, then the dog teeth meeting a moment later.</summary>
    private static SoundClip BuildGearClunk()
    {
        var b = Buffer(0.25f);
        Partial(b, 110f, 1f, 0.035f, glideTo: 70f);
        Partial(b, 640f, 0.35f, 0.02f);
        Partial(b, 1370f, 0.2f, 0.012f);
        Noise(b, 0.5f, 0.012f, 1500f, 0.7f, Band.Low);
        Partial(b, 140f, 0.5f, 0.03f, start: 0.055f);
        Noise(b, 0.3f, 0.01f, 2500f, 1f, Band.Band, start: 0.055f, seed: 2);
        return Finish("gear clunk", b);
    }

    /// <summary>Compressed air let out of the brake chambers: a hard "pfft" and a long falling hiss.</summary>
    private static SoundClip BuildAirHiss()
    {
        var b = Buffer(1f);
        Noise(b, 1f, 0.28f, 5500f, 0.6f, Band.Band, attack: 0.015f);
        Noise(b, 0.7f, 0.05f, 1800f, 0.8f, Band.Band, attack: 0.003f, seed: 3);
        return Finish("air hiss", b);
    }

    /// <summary>The king pin's jaws snapping shut: two bangs of ringing steel.</summary>
    private static SoundClip BuildCouplingClank()
    {
        var b = Buffer(0.6f);
        foreach (var (start, amp) in new[] { (0f, 1f), (0.085f, 0.6f) })
        {
            Partial(b, 410f, amp, 0.16f, start);
            Partial(b, 1090f, amp * 0.7f, 0.11f, start);
            Partial(b, 1720f, amp * 0.5f, 0.08f, start);
            Partial(b, 2630f, amp * 0.35f, 0.05f, start);
            Noise(b, amp * 0.8f, 0.008f, 3000f, 0.7f, Band.High, start, seed: 4);
        }
        return Finish("coupling clank", b);
    }

    /// <summary>A hollow plastic "bonk".</summary>
    private static SoundClip BuildConeKnock()
    {
        var b = Buffer(0.25f);
        Partial(b, 230f, 0.8f, 0.035f, glideTo: 170f);
        Partial(b, 560f, 0.45f, 0.022f);
        Noise(b, 0.6f, 0.025f, 900f, 2f, Band.Band, seed: 5);
        return Finish("cone knock", b);
    }

    /// <summary>A deep thud with the crunch of concrete.</summary>
    private static SoundClip BuildWallThump()
    {
        var b = Buffer(0.6f);
        Partial(b, 75f, 1f, 0.11f, glideTo: 45f);
        Partial(b, 150f, 0.4f, 0.06f);
        Noise(b, 0.8f, 0.09f, 700f, 0.7f, Band.Low, seed: 6);
        Noise(b, 0.25f, 0.04f, 2500f, 1f, Band.Band, seed: 7);
        return Finish("wall thump", b);
    }

    /// <summary>A struck bar: the modes of a free beam, bright and ringing.</summary>
    private static SoundClip BuildBarrierClack()
    {
        var b = Buffer(0.5f);
        Partial(b, 620f, 1f, 0.14f);
        Partial(b, 1709f, 0.6f, 0.08f);
        Partial(b, 3350f, 0.35f, 0.04f);
        Noise(b, 0.7f, 0.005f, 2000f, 0.7f, Band.High, seed: 8);
        return Finish("barrier clack", b);
    }

    /// <summary>Sheet steel: a dull bang with a short, inharmonic ring.</summary>
    private static SoundClip BuildMetalBang()
    {
        var b = Buffer(0.5f);
        Partial(b, 95f, 1f, 0.08f, glideTo: 70f);
        Partial(b, 330f, 0.45f, 0.1f);
        Partial(b, 871f, 0.3f, 0.07f);
        Partial(b, 1433f, 0.2f, 0.05f);
        Noise(b, 0.6f, 0.03f, 1200f, 0.9f, Band.Low, seed: 9);
        return Finish("metal bang", b);
    }

    private static readonly float[] Brass = [1f, 0.65f, 0.45f, 0.3f, 0.2f, 0.12f, 0.07f];

    /// <summary>Four rising notes and a held major chord.</summary>
    private static SoundClip BuildFanfare()
    {
        var b = Buffer(1.6f);
        var rising = new[] { 392f, 523.25f, 659.25f, 783.99f };
        for (var i = 0; i < rising.Length; i++) Note(b, rising[i], i * 0.12f, 0.1f, 0.5f, Brass);
        foreach (var f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f }) Note(b, f, 0.5f, 0.95f, 0.35f, Brass);
        return Finish("fanfare", b, 0.8f);
    }

    private static readonly float[] Buzzy = [1f, 0f, 0.33f, 0f, 0.2f, 0f, 0.14f];

    /// <summary>Three low falling notes, the last one sagging.</summary>
    private static SoundClip BuildLowTone()
    {
        var b = Buffer(1.7f);
        Note(b, 196f, 0f, 0.3f, 0.5f, Buzzy);
        Note(b, 185f, 0.38f, 0.3f, 0.5f, Buzzy);
        Note(b, 174.6f, 0.76f, 0.8f, 0.5f, Buzzy, droop: 0.06f);
        return Finish("low tone", b, 0.8f);
    }
}
